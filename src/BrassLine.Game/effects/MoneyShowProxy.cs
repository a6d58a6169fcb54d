using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.World;

namespace BrassLine.Game.Effects;

/// <summary>
/// One cash bundle: it drops from the gun into its slot of the pile, and when the pile is collected it bursts
/// up and homes in on the player, crediting its cash and product coins on arrival.
/// </summary>
public sealed class MoneyShowProxy : Component
{
    /// <summary>The pool name the bundle goes back under.</summary>
    public const string POOL_NAME = "Money(Clone)";

    private const float DROP_TIME = 0.5f;
    private const float DROP_LIFT = 0.3f;
    private const float BURST_TIME = 0.5f;
    private const float BURST_MAX_DISTANCE = 3f;
    private const float HOMING_DELAY = 0.1f;
    private const float CATCH_DISTANCE = 0.3f;

    // A bundle beyond this x has left the world; it pays out at the player instead of flying on.
    private const float RUNAWAY_X = 1000f;

    public bool isFlyToPlayer { get; private set; }

    /// <summary>Off the pile and on its way: only such a bundle does per-frame work.</summary>
    public bool leftPile
    {
        get => UpdatesEnabled;
        private set => UpdatesEnabled = value;
    }
    public Vector3 startPos { get; private set; }
    public Vector3[] flyPlayerPath { get; private set; } = new Vector3[4];
    public float flyPlayerTime { get; } = 0.6f;
    public float rate { get; private set; }

    /// <summary>The running drop and its pop-in; forgotten (not stopped) when the bundle goes back to the pool.</summary>
    public Tween? moveTW { get; private set; }
    public Tween? scaleTW { get; private set; }

    /// <summary>Cash credited when the bundle reaches the player.</summary>
    public double coin { get; set; }

    /// <summary>Product coins credited with it.</summary>
    public int curProduct { get; set; }

    /// <summary>Reference point of the pile; the burst heads away from a point one unit below it.</summary>
    public Vector3 centVector3 { get; set; }

    /// <summary>The pile the bundle belongs to until it pays out; it keeps the bundle till then.</summary>
    public MoneyCtrl? pile { get; set; }

    public MoneyShowProxy() => leftPile = false;

    /// <summary>
    /// Drops the bundle from the gun at <paramref name="startPos"/> to the slot <paramref name="moveTarget"/>
    /// (local to the pile), turning to <paramref name="targetAngle"/> on the way.
    /// </summary>
    public void SetLocalData(Vector3 moveTarget, Vector3 startPos, Vector3 targetAngle)
    {
        var tf = Transform;
        tf.Position = startPos;
        tf.LocalEulerAngles = TransformHelper.GetRandomAngle(false);
        tf.LocalScale = Vector3.Zero;

        var p0 = tf.LocalPosition;
        var p1 = TransformHelper.TransToTargetY((p0 + moveTarget) / 2f, p0.Y + DROP_LIFT);
        moveTW = tf.LocalMoveAlongPath([p1, moveTarget], DROP_TIME)
            .SetEase(Ease.InOutSine)
            .OnComplete(() => Land(tf));
        tf.LocalRotateTo(targetAngle, DROP_TIME, RotateMode.FullDifference).SetEase(Ease.Linear);
        scaleTW = tf.ScaleTo(Vector3.One, 0.2f);
    }

    /// <summary>Puts the bundle straight on its slot <paramref name="slot"/> (local to the pile), as it lies after its drop.</summary>
    public void PlaceAt(Vector3 slot, Vector3 angle)
    {
        var tf = Transform;
        tf.LocalPosition = slot;
        tf.LocalEulerAngles = angle;
        tf.LocalScale = Vector3.One;
    }

    /// <summary>Sends the bundle off the pile: a burst away from the pile, a short pause, then the homing flight.</summary>
    public void SetFlyToPlayer()
    {
        leftPile = true;
        var random = EngineContext.Current.Random;
        var a = random.Range(0, 360);
        var b = random.Range(0, 360);
        var c = random.Range(0, 360);
        centVector3 -= Vector3.UnitY;

        var tf = Transform;
        var heading = Vector3.Normalize(tf.Position - centVector3);
        tf.RotateTo(new Vector3(a, b, c), BURST_TIME);

        // Three draws that only keep the random sequence where the burst expects it.
        random.Range(0f, 1f);
        random.Range(0f, 1f);
        random.Range(0f, 1f);

        var burstTarget = tf.Position + heading * random.Range(0f, BURST_MAX_DISTANCE);
        tf.MoveTo(burstTarget, BURST_TIME).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            flyPlayerPath = new Vector3[4];
            startPos = burstTarget;
            ResetPath();
            rate = 0f;
            ToolMgr.DelayCallBack(() => isFlyToPlayer = true, HOMING_DELAY);
        });
        tf.RotateTo(new Vector3(-a, -b, -c), 1f);
    }

    /// <summary>The homing line from the end of the burst to just above the player, wherever the player is now.</summary>
    public void ResetPath()
    {
        var p0 = startPos;
        var p3 = PlayerMgr.Instance.GetPlayerPos() + Vector3.UnitY;
        var third = (p3 - p0) / 3f;
        flyPlayerPath[0] = p0;
        flyPlayerPath[1] = p0 + third;
        flyPlayerPath[2] = p3 - third;
        flyPlayerPath[3] = p3;
    }

    protected override void Update()
    {
        if (Transform.Position.X > RUNAWAY_X)
        {
            Transform.Position = PlayerMgr.Instance.GetPlayerPos();
            PayOut();
            GameObject.Destroy(GameObject);
            return;
        }
        if (!isFlyToPlayer)
            return;

        // Clamped so that a long frame lands the bundle on the player instead of carrying it past.
        rate = Math.Min(rate + Time.DeltaTime / flyPlayerTime, 1f);
        ResetPath();
        var p = flyPlayerPath;
        var position = TransformHelper.BezierPoint(rate, p[0], p[1], p[2], p[3]);
        Transform.Position = position;
        if (Vector3.Distance(position, p[3]) < CATCH_DISTANCE)
            Arrive();
    }

    protected override void OnDisable()
    {
        moveTW = null;
        scaleTW = null;
    }

    /// <summary>The bundle lands on the pile with a little squash, unless the player turned punch effects off.</summary>
    private static void Land(Transform tf)
    {
        if (SettingMgr.Instance.vibrationOn)
            TransformHelper.PuddingEffect(tf, Vector3.One, new Vector3(0.7f), 0.2f);
        SoundMgr.Play(SoundNames.CASH_LAND);
    }

    /// <summary>The bundle's cash and product coins, saved in one commit with the pile that no longer holds it.</summary>
    private void PayOut()
    {
        using (LocalSave.Batch())
        {
            CurrencyMgr.Instance.AddCoin(coin);
            CurrencyMgr.Instance.AddProductCoin(curProduct);
            pile?.PaidOut(this);
        }
        pile = null;
    }

    private void Arrive()
    {
        SoundMgr.PlayCoin();
        isFlyToPlayer = false;
        leftPile = false;
        PayOut();
        GameObject.Name = POOL_NAME;
        moveTW = null;
        scaleTW = null;
        ObjectPool.Instance.Recycle(GameObject, true);
        PlayerMsg.MoneyArrive.Post(coin);
    }
}

using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Game.World;

namespace BrassLine.Game.Player;

/// <summary>The player character's scene object: walking through its controller, facing, animation and body contacts.</summary>
public sealed class PlayerItemView
{
    public const float DEFAULT_SPEED = 6f;
    private const float TURN_TIME = 0.15f;
    private const float FAST_WALK_SPEED = 7.5f;

    public readonly GameObject ItemGO;
    public readonly Transform? NearCameraPos;
    public float speed { get; internal set; } = DEFAULT_SPEED;
    public readonly Animator? anim;
    public readonly TriggerProxy bodyTrigger;
    public readonly CharacterController? characterController;
    public PlayerItemInfo? itemInfo { get; private set; }
    public float speedMul { get; internal set; } = 1f;

    /// <summary>Whether standing in a camera spot may ask for the shooting camera: once per stop.</summary>
    public bool canLook { get; private set; }

    private Tween? runningTurn;

    public PlayerItemView(GameObject itemGO)
    {
        ItemGO = itemGO;
        characterController = itemGO.GetComponent<CharacterController>();
        anim = itemGO.GetComponentInChildren<Animator>(includeInactive: true);
        NearCameraPos = itemGO.Transform.Find("NearCameraPos");
        bodyTrigger = itemGO.GetOrAddComponent<TriggerProxy>();
        bodyTrigger.enterActions.Add(OnBodyEnter);
        // Leaving a volume means nothing to the body.
        bodyTrigger.stayActions.Add(OnBodyStay);
    }

    /// <summary>One frame of walking: the stick's up is world +x, its right world -z.</summary>
    public void Move(Vector2 ctrlDir)
    {
        PlayerRotate(new Vector2(ctrlDir.Y, -ctrlDir.X));
        characterController?.Move(new Vector3(ctrlDir.Y, 0f, -ctrlDir.X) * (speed * speedMul * Time.DeltaTime));
    }

    /// <summary>Starts a short turn toward <paramref name="dir"/>; a new turn every frame eases the character round.</summary>
    public void PlayerRotate(Vector2 dir)
    {
        runningTurn?.Kill();
        var n = dir == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(dir);
        var yaw = MathF.Atan2(n.X, n.Y) * 57.29578f;
        runningTurn = ItemGO.Transform.RotateTo(new Vector3(0f, yaw, 0f), TURN_TIME, RotateMode.Shortest);
    }

    public void SetRun()
    {
        canLook = false;
        if (anim is null)
            return;
        anim.Speed = speed >= FAST_WALK_SPEED || speedMul > 1f ? 2f : 1.5f;
        anim.SetTrigger("Walk");
    }

    public void SetIdle()
    {
        canLook = true;
        anim?.SetTrigger("Idle");
    }

    public void SetCarry(bool isCarry) => anim?.SetBool("Carry", isCarry);

    public void SetPosition(Vector3 position)
    {
        ItemGO.Transform.Position = position;
        ItemGO.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
    }

    public void SetData(PlayerItemInfo info) => itemInfo = info;

    private void OnBodyEnter(Collider other)
    {
        if (!other.CompareTag(Tags.NEXT) || SceneMgr.Instance.moneyCD)
            return;
        SceneMgr.Instance.moneyCD = true;
        PlayerMsg.NextWorld.Post();
    }

    private void OnBodyStay(Collider other)
    {
        if (other.CompareTag(Tags.MONEY))
        {
            // A pile with money in it; an emptied pile posts nothing.
            if (other.Transform.ChildCount > 0 && other.Transform.Parent is { } pile)
                PlayerMsg.CollectMoney.Post(pile.GameObject);
            return;
        }
        if (other.CompareTag(Tags.UI_CAMERA) && canLook && other.Transform.Parent is { } spot)
        {
            canLook = false;
            PlayerMsg.ShootCamera.Post(spot.GameObject);
        }
    }
}

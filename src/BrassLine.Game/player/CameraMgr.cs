using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Game.App;
using BrassLine.Game.Meta;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Player;

/// <summary>
/// The game camera. It rides a rig that jumps to the player every late step at the offset and tilt of the
/// player's "NearCameraPos", framed for the window's shape by the camera's <see cref="FollowFraming"/>; a nest's
/// viewing spot swings it for a while to that nest's shooting viewpoint, with the HUD out of the way. The view
/// stays at least <see cref="shootCameraTime"/> and, when the nest has not fired yet, until its first shot's flash
/// has shown, but never past the cooldown's <see cref="cdTime"/>. It always swings back to the follow view itself,
/// even when a new shot starts while it is still turning back.
/// </summary>
public sealed class CameraMgr : Singleton<CameraMgr>, IManager, IFrameStep, ILateFrameStep
{
    public const string CAMERA_POINT = "CameraPoint";
    public const string SHOOT_CAMERA_GROUP = "ShootCameraGroup";

    /// <summary>Seconds of each swing to the viewpoint and back.</summary>
    public const float FLY_TIME = 0.5f;

    /// <summary>Seconds the view stays after the first shot: the muzzle flash and the hit sparks have played.</summary>
    public const float FLASH_HOLD = 0.45f;

    public GameObject? ItemGO { get; private set; }
    public GameObject? cameraGO { get; private set; }
    public Vector3 curOffset { get; private set; }
    public Vector3 nearOffset { get; private set; }

    /// <summary>The follow view's turn on the rig: the near node's, framed for the window's shape.</summary>
    public Quaternion curTurn { get; private set; } = Quaternion.Identity;
    public Camera? m_camera { get; private set; }
    public Transform? shootCameraGroup { get; private set; }
    public float shootCameraTime { get; } = 2f;
    public int shootIndex { get; private set; }
    public bool isStart { get; private set; }
    public float cdTime { get; } = 3f;
    public bool inCD { get; private set; }
    public Vector3 curPos { get; private set; }
    public Vector3 curAngle { get; private set; }
    public float timer { get; private set; }
    public float cdTimer { get; private set; }

    /// <summary>The nest in view, and when (on <see cref="timer"/>) it fired first since the view began.</summary>
    private NestView? shootNest;
    private float? firstShotAt;

    private Quaternion nearTurn = Quaternion.Identity;
    private FollowFraming? framing;
    private float framedAspect;
    private Tween? turn;
    private readonly HudNudge nudge = new();

    /// <summary>The carried stack, faint where it stands in front of the player.</summary>
    public StackSeeThrough seeThrough { get; } = new();
    private bool snapNudge = true;

    private MsgTable Messages => new()
    {
        { PlayerMsg.ShootCamera, ShootCamera },
        { WorldMsg.ChangeCamera, InitCamera },
        { WorldMsg.Shoot, SeeShot },
    };

    public void Init()
    {
        InitMsg();
        InitCamera();
    }

    public void Clear() => ClearMsg();

    /// <summary>Binds the camera to the current world's rig and puts it behind the player.</summary>
    public void InitCamera()
    {
        var world = SceneMgr.Instance.curView?.item;
        ItemGO = world?.Transform.Find(CAMERA_POINT)?.GameObject;
        cameraGO = ItemGO is { Transform.ChildCount: > 0 } rig ? rig.Transform.GetChild(0).GameObject : null;
        m_camera = cameraGO?.GetComponent<Camera>();
        framing = cameraGO?.GetComponent<FollowFraming>();
        var near = PlayerMgr.Instance.ItemView?.NearCameraPos;
        if (nearOffset == Vector3.Zero && near is not null)
            nearOffset = near.LocalPosition;
        nearTurn = near?.LocalRotation ?? cameraGO?.Transform.LocalRotation ?? Quaternion.Identity;
        FrameForShape();
        if (ItemGO is not null && PlayerMgr.Instance.ItemView is { } player)
        {
            ItemGO.Transform.Position = player.ItemGO.Transform.Position;
            ItemGO.Transform.Rotation = player.ItemGO.Transform.Rotation;
        }
        if (cameraGO is not null)
        {
            cameraGO.Transform.LocalPosition = curOffset;
            cameraGO.Transform.LocalRotation = curTurn;
        }
        // Both worlds carry a group; while a switch has both shown for a moment, the current one's counts.
        shootCameraGroup = world?.Transform.FindDeep(SHOOT_CAMERA_GROUP)
            ?? EngineContext.Current.Scene.Find(SHOOT_CAMERA_GROUP)?.Transform;
    }

    /// <summary>Per-frame step, after the player and scene steps: the clocks of the shot and of its cooldown.</summary>
    public void OnUpdate()
    {
        if (isStart)
        {
            timer += Time.DeltaTime;
            if (ShotShown())
            {
                isStart = false;
                timer = 0f;
                FlyTo(curPos, curAngle);
                WindowMgr.Instance.OpenWindow<BattleWindow>();
            }
        }
        if (inCD)
        {
            cdTimer += Time.DeltaTime;
            if (cdTimer >= cdTime)
            {
                inCD = false;
                cdTimer = 0f;
            }
        }
    }

    /// <summary>
    /// Follows the player, after every per-frame update. No smoothing and no turning with the player: the view keeps
    /// the binding's orientation, framed again only when the window changes shape (not while it turns back from a shot).
    /// </summary>
    public void OnLateUpdate()
    {
        if (curOffset == Vector3.Zero || isStart || ItemGO is null || PlayerMgr.Instance.ItemView is not { } player)
            return;
        ItemGO.Transform.Position = player.ItemGO.Transform.Position;
        if (cameraGO is null)
            return;
        var turning = turn is { IsActive: true };
        if (m_camera is not null && m_camera.Aspect != framedAspect && !turning)
        {
            FrameForShape();
            cameraGO.Transform.LocalRotation = curTurn;
        }
        cameraGO.Transform.LocalPosition = curOffset;
        // The slide out from under the HUD is judged in the follow view, so not while the view turns back.
        if (m_camera is not null && !turning && BattleWindow.Instance is { } hud)
        {
            GatherKeptClear(nudge.Places);
            nudge.Step(m_camera, hud.cover, Time.DeltaTime, snapNudge);
            snapNudge = false;
        }
        cameraGO.Transform.LocalPosition = curOffset + ItemGO.Transform.InverseTransformDirection(nudge.Offset);
        if (m_camera is not null && PlayerMgr.Instance.MoveProxy is { } carrier)
            seeThrough.Step(m_camera, carrier, PlayerMgr.Instance.GetPlayerPos());
    }

    /// <summary>What the HUD must not cover, most needed first: the pad or tray the player works at, then the beacon.</summary>
    private static void GatherKeptClear(List<(Vector3 From, Vector3 To)> places)
    {
        places.Clear();
        if (SceneMgr.Instance.curView is { } world)
        {
            foreach (var light in world.workLights)
            {
                if (light.IsLit && light.GameObject.ActiveInHierarchy && light.GameObject.GetComponent<Collider>() is { } volume)
                    places.Add((volume.Bounds.Center, volume.Bounds.Center));
            }
        }
        if (BattleWindow.Instance?.guide?.Target is { } target)
        {
            places.Add((target.Position, target.Position + Vector3.UnitY * GuideMarkers.BEACON_TOP));
        }
    }

    /// <summary>Whether the camera shows the follow view now: not a nest's shot, nor turning back from one.</summary>
    public bool InFollowView => !isStart && turn is not { IsActive: true };

    /// <summary>The follow view's world position and rotation where the rig stands now.</summary>
    public (Vector3 Position, Quaternion Rotation) FollowView()
    {
        if (ItemGO is null)
            return (curOffset, curTurn);
        var rig = ItemGO.Transform;
        return (rig.TransformPoint(curOffset), rig.Rotation * curTurn);
    }

    private void FrameForShape()
    {
        curOffset = nearOffset;
        curTurn = nearTurn;
        if (m_camera is null)
            return;
        framedAspect = m_camera.Aspect;
        snapNudge = true;
        var nearness = 1f;
        if (framing is not null && nearOffset != Vector3.Zero)
            (curOffset, curTurn, nearness) = framing.Frame(nearOffset, nearTurn, m_camera.FieldOfView, m_camera.MinViewAspect, framedAspect);
        // Nearer on a wide window to show things larger, not to draw them in more detail than a phone does.
        m_camera.DetailScale = nearness;
    }

    public void InitMsg() => Messages.Register();

    public void ClearMsg() => Messages.Unregister();

    /// <summary>Starts the shooting view of the nest whose model is the argument, unless it has nothing to fire or the cooldown runs.</summary>
    private void ShootCamera(GameObject spot)
    {
        if (SceneMgr.Instance.GetNestView(spot) is not { } nest)
            return;
        // Reduced motion keeps the camera behind the player.
        if (nest.saleAreaView is not { productList.Count: > 0 } || inCD || cameraGO is null || SettingMgr.Instance.reducedMotion)
            return;
        var index = (nest.nestInfo?.index ?? 0) - 1;
        if (shootCameraGroup is null || index < 0 || index >= shootCameraGroup.ChildCount)
            return;
        shootIndex = index;
        // The follow view itself, not where the camera is: a shot that starts while the last one still turns back
        // would otherwise keep that half-turned view for good.
        var (position, rotation) = FollowView();
        curPos = position;
        curAngle = Euler.FromQuaternion(rotation);
        var view = shootCameraGroup.GetChild(shootIndex);
        FlyTo(view.Position, view.EulerAngles);
        WindowMgr.Instance.CloseWindow<BattleWindow>();
        isStart = true;
        inCD = true;
        shootNest = nest;
        firstShotAt = null;
    }

    /// <summary>Whether the view may go back: its two seconds are up and the first shot has shown, or the cooldown is.</summary>
    private bool ShotShown() =>
        timer >= shootCameraTime && (timer >= firstShotAt + FLASH_HOLD || timer >= cdTime);

    /// <summary>Notes the first shot of the nest in view.</summary>
    private void SeeShot(GameObject model, ProductView bullet)
    {
        if (isStart && firstShotAt is null && ReferenceEquals(model, shootNest?.nestModel))
            firstShotAt = timer;
    }

    private void FlyTo(Vector3 position, Vector3 angles)
    {
        if (cameraGO is null)
            return;
        cameraGO.Transform.KillTweens();
        cameraGO.Transform.MoveTo(position, FLY_TIME);
        turn = cameraGO.Transform.RotateTo(angles, FLY_TIME);
    }
}

using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Player;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

/// <summary>
/// A started game on the real content, playing in world 0 as the scene manager built it.
/// The player is steered only through <see cref="PlayerMgr.OnCtrlDrag"/> and the <see cref="SendType.CtrlUp"/>
/// message, as the HUD steers it.
/// </summary>
public abstract class WorldTestBase : GameTestBase
{
    private const float ArriveDistance = 0.05f;

    protected WorldView World { get; private set; } = null!;

    protected static PlayerMgr Player => PlayerMgr.Instance;

    protected static PlayerMoveProxy Carrier => PlayerMgr.Instance.MoveProxy!;

    protected static Vector3 PlayerPos => PlayerMgr.Instance.GetPlayerPos();

    protected BulletMachineView Machine => World.bulletMachineView!;

    protected void StartWorld()
    {
        StartGame();
        World = SceneMgr.Instance.curView!;
        Carrier.RefreshTutorial();
    }

    /// <summary>Runs frames of <paramref name="dt"/> seconds until <paramref name="seconds"/> have passed.</summary>
    protected void Run(float seconds, float dt)
    {
        var frames = (int)MathF.Round(seconds / dt);
        for (var i = 0; i < frames; i++)
            Context.Step(dt);
    }

    /// <summary>
    /// Steers the player to <paramref name="target"/> on the ground, slowing on the last frame so it arrives on
    /// the spot, and lifts the finger there unless <paramref name="keepRunning"/>. <paramref name="eachFrame"/> runs
    /// after every frame of the walk.
    /// </summary>
    protected void WalkTo(Vector3 target, float dt = Frame, bool keepRunning = false, Action? eachFrame = null)
    {
        for (var frame = 0; frame < 4000; frame++)
        {
            var to = new Vector2(target.X - PlayerPos.X, target.Z - PlayerPos.Z);
            var distance = to.Length();
            if (distance < ArriveDistance)
                break;
            var step = Player.ItemView!.speed * Player.ItemView.speedMul * dt;
            Player.OnCtrlDrag(WaypointPilot.StickFor(to / distance * MathF.Min(1f, distance / step)));
            Context.Step(dt);
            eachFrame?.Invoke();
        }
        Assert.True(Vector2.Distance(new(PlayerPos.X, PlayerPos.Z), new(target.X, target.Z)) < ArriveDistance * 2,
            $"The player did not reach {target}, it stands at {PlayerPos}.");
        if (!keepRunning)
            Send.SendMsg(SendType.CtrlUp);
    }

    protected Vector3 PointOf(string path) => World.item.Transform.Find(path)!.Position;

    /// <summary>What the frame's passes call on the world's pads (every trigger volume's object and all below it), by object and type.</summary>
    protected static List<string> RunningOnPads(WorldView world) =>
        [.. world.item.GetComponentsInChildren<Collider>(includeInactive: true)
            .Where(volume => volume.IsTrigger)
            .SelectMany(volume => volume.GameObject.GetComponentsInChildren<Component>(includeInactive: true))
            .Where(component => component.RunsEachFrame)
            .Select(component => component.ToString())];

    /// <summary>Opens windows until a pop-up covers the HUD, whether the HUD itself is open or not.</summary>
    protected static void CoverHud()
    {
        var windows = WindowMgr.Instance;
        windows.OpenWindow<RateWindow>();
        if (!windows.IsPopupOpen)
            windows.OpenWindow<LoadingWindow>();
        Assert.True(windows.IsPopupOpen);
    }
}

using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Game.Player;
using BrassLine.Game.World;

namespace BrassLine.Game.Ui;

/// <summary>
/// Where the current world's shown pads and trays and the player stand on the screen, through the game camera,
/// as boxes in screen pixels: what the resting joystick must not cover.
/// </summary>
public sealed class PadBoxes
{
    // The player as a box around its body.
    private static readonly Vector3 PlayerHalf = new(0.4f, 0f, 0.4f);
    private const float PLAYER_HEIGHT = 1.8f;

    private readonly List<UiRect> boxes = [];

    public IReadOnlyList<UiRect> Boxes => boxes;

    public void Refresh()
    {
        boxes.Clear();
        if (CameraMgr.Instance.m_camera is not { } camera || SceneMgr.Instance.curView is not { } world)
            return;
        foreach (var light in world.workLights)
        {
            if (light.GameObject.ActiveInHierarchy && light.Shown is { } plate && ScreenBox(camera, plate) is { } box)
                boxes.Add(box);
        }
        var feet = PlayerMgr.Instance.GetPlayerPos();
        if (ScreenBox(camera, new Bounds(feet - PlayerHalf, feet + PlayerHalf + Vector3.UnitY * PLAYER_HEIGHT)) is { } player)
            boxes.Add(player);
    }

    /// <summary>The smallest screen box around a world box's corners; none when a corner lies behind the camera.</summary>
    public static UiRect? ScreenBox(Camera camera, Bounds bounds)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var seen = camera.WorldToScreenPoint(corner);
            if (seen.Z <= camera.NearClipPlane)
                return null;
            min = Vector2.Min(min, new Vector2(seen.X, seen.Y));
            max = Vector2.Max(max, new Vector2(seen.X, seen.Y));
        }
        return new UiRect(min, max - min);
    }
}

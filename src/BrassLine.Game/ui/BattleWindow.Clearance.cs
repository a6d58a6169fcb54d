using BrassLine.Engine.UI.Canvases;
using BrassLine.Game.Player;

namespace BrassLine.Game.Ui;

/// <summary>
/// Where the HUD's widgets stand over the world, for the camera and the edge pointer to keep clear of, and the
/// resting joystick's place off the pads: both taken every <see cref="CLEARANCE_FRAMES"/> frames, as widgets and
/// pads move on the screen only now and then, and a tenth of a second is too short to see.
/// </summary>
public sealed partial class BattleWindow
{
    public const int CLEARANCE_FRAMES = 6;

    private readonly PadBoxes padBoxes = new();
    private readonly List<UiRect> restAvoid = [];
    private int clearanceFrame;

    /// <summary>Where the widgets stand over the world, taken before the camera follows.</summary>
    public HudCover cover { get; } = new();

    private void KeepClear()
    {
        if (clearanceFrame++ % CLEARANCE_FRAMES != 0)
            return;
        cover.Refresh(this);
        // Judged in the follow view only: a shot's view would move it for nothing.
        if (fingerDown || joystick is null || !CameraMgr.Instance.InFollowView)
            return;
        padBoxes.Refresh();
        restAvoid.Clear();
        restAvoid.AddRange(padBoxes.Boxes);
        restAvoid.AddRange(cover.Rects);
        joystick.Rest(restAvoid);
    }
}

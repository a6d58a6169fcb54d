namespace BrassLine.Engine.UI.Drawing;

/// <summary>What the running game's UI draws this frame; see <see cref="UiSystem.BuildDrawList"/>.</summary>
public static class UiDrawList
{
    /// <summary>Screen canvases, in window pixels, in drawing order.</summary>
    public static void Build(List<UiDrawCommand> into) => UiSystem.Current.BuildDrawList(into);

    /// <summary>World-space canvases, in world points.</summary>
    public static void BuildWorld(List<UiDrawCommand> into) => UiSystem.Current.BuildWorldDrawList(into);
}

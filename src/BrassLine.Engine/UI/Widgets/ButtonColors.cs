using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.UI.Widgets;

/// <summary>The tints a button lays over its target graphic in each state.</summary>
public readonly record struct ButtonColors(Color Normal, Color Pressed, Color Disabled)
{
    public static readonly ButtonColors Default = new(
        Color.White, new Color(0.784f, 0.784f, 0.784f), new Color(0.784f, 0.784f, 0.784f, 0.502f));
}

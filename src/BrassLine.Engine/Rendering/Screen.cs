namespace BrassLine.Engine.Rendering;

/// <summary>The size of the running game's screen in pixels, as the host last reported it.</summary>
public static class Screen
{
    public static int Width => RenderWorld.Current.ScreenWidth;
    public static int Height => RenderWorld.Current.ScreenHeight;
}

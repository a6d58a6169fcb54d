/*
 * Checks all four combinations of multisampling and macOS: the window is resizable in each, and
 * either input adds just its own flag.
 */
using BrassLine.Desktop.Window;
using Raylib_cs;

namespace BrassLine.Desktop.Tests.Window;

public sealed class WindowFlagsTests
{
    [Theory]
    [InlineData(false, false, ConfigFlags.ResizableWindow)]
    [InlineData(true, false, ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint)]
    [InlineData(false, true, ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow)]
    [InlineData(true, true, ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow)]
    public void Only_macos_asks_for_the_screens_real_resolution(bool msaa, bool macOS, ConfigFlags expected) =>
        Assert.Equal(expected, WindowFlags.For(msaa, macOS));
}

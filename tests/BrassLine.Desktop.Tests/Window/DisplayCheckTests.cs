/*
 * Checks that DisplayCheck.Problem returns null when a window may be tried and a message for the
 * user otherwise. It takes two functions, one that looks up environment variables and one that
 * says why a display cannot be opened, so the tests can replace either.
 */
using BrassLine.Desktop.Window;

namespace BrassLine.Desktop.Tests.Window;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(":0", "wayland-0", true)]
    [InlineData(null, "wayland-0", false)]
    [InlineData("", null, false)]
    [InlineData(null, null, false)]
    public void A_window_is_attempted_only_with_an_x_display(string? display, string? wayland, bool usable)
    {
        // The second function reports no trouble for any display, which leaves the variables alone
        // to decide.
        var problem = DisplayCheck.Problem(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null }, _ => null);

        Assert.Equal(usable, problem is null);
        if (!usable)
            Assert.Contains("DISPLAY is not set", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_that_cannot_be_opened_is_told_before_any_window_is_tried()
    {
        // No X server listens on display 9999 here; the trial connection fails at once instead of a crash in the window set-up.
        var problem = DisplayCheck.Problem(name => name == "DISPLAY" ? ":9999" : null, X11Display.WhyNotOpen);

        Assert.Equal("No display: the X display :9999 cannot be opened (no X server answers there). " +
            "Run Brass Line in a desktop session, or under xvfb-run for a virtual one.", problem);
    }
}

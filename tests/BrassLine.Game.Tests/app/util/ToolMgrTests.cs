/*
 * Covers ToolMgr's small helpers for time text, angles, rotation, colours, interpolation, random
 * ranges and delayed calls. Most are plain functions checked by value; HexToColor also reports bad
 * input to the log, and DelayCallBack needs frames stepped under the test's own time scale.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Tests.App.Util;

public sealed class ToolMgrTests : GameTestBase
{
    /// <summary>
    /// Zero shows as dashes unless containZero is set. Fractions of a second are cut, so 75.9 reads
    /// 01:15, and minutes run on past 59 instead of turning into hours.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "--:--")]
    [InlineData(0f, true, "00:00")]
    [InlineData(9.99f, true, "00:09")]
    [InlineData(75.9f, false, "01:15")]
    [InlineData(599f, false, "09:59")]
    [InlineData(600f, false, "10:00")]
    [InlineData(3600f, false, "60:00")]
    public void GetTimeDesc_shows_minutes_and_seconds(float seconds, bool containZero, string expected) =>
        Assert.Equal(expected, ToolMgr.GetTimeDesc(seconds, containZero));

    /// <summary>
    /// Equal directions give 360, not 0, so a caller must not test for zero to find out whether two
    /// vectors line up. From +X, a quarter turn to -Z is 90 and to +Z is 270.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 0, 0, 360f)]
    [InlineData(1, 0, 0, 0, 0, 1, 270f)]
    [InlineData(1, 0, 0, 0, 0, -1, 90f)]
    [InlineData(1, 0, 0, -1, 0, 0, 180f)]
    [InlineData(0, 0, 1, 1, 0, 1, 45f)]
    public void SignedAngleBetween_lies_in_0_exclusive_to_360_about_the_up_axis(
        float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        var angle = ToolMgr.SignedAngleBetween(new Vector3(ax, ay, az), new Vector3(bx, by, bz), Vector3.UnitY);
        Assert.Equal(expected, angle, 3);
    }

    [Theory]
    [InlineData(true, 90f, 1f, 5f, 5f)]
    [InlineData(false, 90f, -1f, 7f, 3f)]
    [InlineData(true, 180f, -1f, 5f, 3f)]
    public void GetRotPos_turns_about_the_centre_in_the_chosen_plane(bool yAxis, float angle, float x, float y, float z)
    {
        // The point lies (2, 2, 0) from the centre. About the Y axis, 90 degrees turns that into 2
        // along Z, and the result takes the centre's height 5, not the point's 7. In the other
        // plane X and Y turn, giving (-1, 7), and Z stays 3.
        var rotated = ToolMgr.GetRotPos(new Vector3(3, 7, 3), new Vector3(1, 5, 3), angle, yAxis);
        Assert.Equal(x, rotated.X, 4);
        Assert.Equal(y, rotated.Y, 4);
        Assert.Equal(z, rotated.Z, 4);
    }

    [Fact]
    public void HexToColor_reads_six_digits_and_logs_anything_else()
    {
        Assert.Equal(Color.FromBytes(0xF3, 0x92, 0x2D), ToolMgr.Instance.HexToColor("#F3922D"));
        Assert.Equal(Color.FromBytes(0x6F, 0x6F, 0x6F), ToolMgr.Instance.HexToColor("#6f6f6f"));
        Assert.Equal(Color.Clear, ToolMgr.Instance.HexToColor("F3922D"));
        Assert.Equal(Color.Clear, ToolMgr.Instance.HexToColor("#F3922"));
        Assert.Equal(Color.Clear, ToolMgr.Instance.HexToColor("#GG922D"));
        Assert.Equal(
            ["Hex F3922D To Color Failed!", "Hex #F3922 To Color Failed!", "Hex #GG922D To Color Failed!"],
            Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// 0.99 gives 19.9 and is cut to 19, so the upper end is reached only from t = 1 onwards.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 10)]
    [InlineData(0.25f, 12)]
    [InlineData(0.99f, 19)]
    [InlineData(1.5f, 20)]
    public void Lerp_cuts_toward_zero_and_clamps(float t, int expected) => Assert.Equal(expected, ToolMgr.Lerp(10, 20, t));

    [Fact]
    public void RangeWithMax_reaches_both_ends()
    {
        // With even odds, 200 draws practically never miss one of three values, and a draw outside
        // 1 to 3 would show up as an extra member.
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
            seen.Add(ToolMgr.RangeWithMax(1, 3));
        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Fact]
    public void DelayCallBack_waits_game_time()
    {
        var called = 0;
        // At half speed, 0.5 s of game time takes 1 s of stepping: nothing has been called after
        // 0.95 s, and exactly one call after 1.05 s.
        Time.TimeScale = 0.5f;
        ToolMgr.DelayCallBack(() => called++, 0.5f);
        StepSeconds(0.95f);
        Assert.Equal(0, called);
        StepSeconds(0.1f);
        Assert.Equal(1, called);
    }
}

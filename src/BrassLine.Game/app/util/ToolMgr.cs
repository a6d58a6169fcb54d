using System.Collections;
using System.Globalization;
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;

namespace BrassLine.Game.App.Util;

/// <summary>Geometry, colour, timing and widget helpers the game classes share.</summary>
public sealed partial class ToolMgr : Singleton<ToolMgr>
{
    private const float DEG_TO_RAD = MathF.PI / 180f;

    /// <summary>A uniform random integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int RangeWithMax(int min, int max) => EngineContext.Current.Random.Range(min, max + 1);

    /// <summary>Waits <paramref name="delayTime"/> seconds of game time, then calls back.</summary>
    public static IEnumerator CoDelayCallBack(Action? callBack, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        callBack?.Invoke();
    }

    public static RoutineHandle DelayCallBack(Action? callBack, float delayTime) =>
        CoDelegator.StartRoutine(CoDelayCallBack(callBack, delayTime));

    /// <summary>"mm:ss" of whole seconds; "--:--" for 0 unless <paramref name="containZero"/>.</summary>
    public static string GetTimeDesc(float _second, bool containZero)
    {
        if (_second == 0f && !containZero)
            return "--:--";
        var s = (int)_second;
        var minutes = (s / 60).ToString(CultureInfo.InvariantCulture);
        var seconds = (s % 60).ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}",
            s <= 599 ? "0" + minutes : minutes, s % 60 <= 9 ? "0" + seconds : seconds);
    }

    public static int Lerp(int a, int b, float t)
    {
        if (t <= 0f)
            return a;
        if (t >= 1f)
            return b;
        return a + (int)((b - a) * t);
    }

    /// <summary>An HTML colour "#RRGGBB"; transparent black, with a log line, when it does not parse.</summary>
    public Color HexToColor(string hex)
    {
        if (hex.Length == 7 && hex[0] == '#'
            && int.TryParse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            return Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        }
        DevLog.Error("Hex " + hex + " To Color Failed!");
        return Color.Clear;
    }

    /// <summary>
    /// Rotates <paramref name="pos1"/> about <paramref name="centerPos"/> by <paramref name="angle"/> degrees, in
    /// the x-z plane when <paramref name="yAxis"/>, else in the x-y plane. The other coordinate takes the centre's.
    /// </summary>
    public static Vector3 GetRotPos(Vector3 pos1, Vector3 centerPos, float angle, bool yAxis)
    {
        var d = pos1 - centerPos;
        var cos = MathF.Cos(angle * DEG_TO_RAD);
        var sin = MathF.Sin(angle * DEG_TO_RAD);
        return yAxis
            ? new Vector3(centerPos.X + d.X * cos - d.Z * sin, centerPos.Y, centerPos.Z + d.Z * cos + d.X * sin)
            : new Vector3(centerPos.X + d.X * cos - d.Y * sin, centerPos.Y + d.Y * cos + d.X * sin, centerPos.Z);
    }

    /// <summary>
    /// The angle from <paramref name="a"/> to <paramref name="b"/> about <paramref name="n"/>, in (0, 360]:
    /// parallel vectors give 360, not 0.
    /// </summary>
    public static float SignedAngleBetween(Vector3 a, Vector3 b, Vector3 n)
    {
        var angle = Angle(a, b);
        var sign = Vector3.Dot(n, Vector3.Cross(a, b)) < 0f ? -1f : 1f;
        var signed = angle * sign;
        return signed <= 0f ? signed + 360f : signed;
    }

    private static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        var cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) / DEG_TO_RAD;
    }
}

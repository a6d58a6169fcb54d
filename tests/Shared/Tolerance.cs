using System.Numerics;

namespace BrassLine.Tests.Shared;

/// <summary>
/// The one check for results that float arithmetic cannot make exact: a number, a point or a turn lies less than a
/// tolerance from the one expected. Each test keeps the tolerance its values call for; a failure shows both values.
/// The test projects link this file and import it statically, so a test just calls <c>Near(expected, actual)</c>.
/// </summary>
public static class Tolerance
{
    /// <summary>A thousandth of a unit: what positions, sizes and fractions are checked to unless a test says otherwise.</summary>
    public const float Default = 1e-3f;

    public static void Near(float expected, float actual, float tolerance = Default)
    {
        if (!(MathF.Abs(expected - actual) < tolerance))
            Fail(expected, actual, tolerance);
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = Default)
    {
        if (!(Vector2.Distance(expected, actual) < tolerance))
            Fail(expected, actual, tolerance);
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = Default)
    {
        if (!(Vector3.Distance(expected, actual) < tolerance))
            Fail(expected, actual, tolerance);
    }

    /// <summary>The same turn, whichever of its two quaternions (q and -q) each side holds.</summary>
    public static void SameTurn(Quaternion expected, Quaternion actual, float tolerance = Default)
    {
        if (!(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - tolerance))
            Fail(expected, actual, tolerance);
    }

    private static void Fail<T>(T expected, T actual, float tolerance) =>
        Assert.Fail($"expected {expected}, got {actual} (tolerance {tolerance})");
}

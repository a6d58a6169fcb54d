using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.Tweening;

/// <summary>Blends written as a·(1 − t) + b·t so that t = 1 gives b exactly and a tween ends on its end value.</summary>
internal static class Interpolation
{
    public static float Float(float a, float b, float t) => a * (1f - t) + b * t;

    public static Vector3 Vector(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    public static Color Color(Color a, Color b, float t) =>
        new(Float(a.R, b.R, t), Float(a.G, b.G, t), Float(a.B, b.B, t), Float(a.A, b.A, t));
}

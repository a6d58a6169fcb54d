using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Animation;

/// <summary>A value drawn between two bounds, both included; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public float Sample(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value, value);
}

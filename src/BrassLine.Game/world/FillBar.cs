using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.World;

/// <summary>
/// The progress fill of a pad, lying on the ground: its object is the full bar, and a fill amount shrinks it
/// along its local x towards its left end.
/// </summary>
public sealed class FillBar : Component
{
    private Vector3 fullScale = Vector3.One;
    private Vector3 fullPosition;
    private float fill = 1f;
    private bool measured;

    /// <summary>From 0 (empty) to 1 (full); other values are clamped.</summary>
    public float fillAmount
    {
        get => fill;
        set
        {
            Measure();
            fill = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Transform.LocalScale = fullScale with { X = fullScale.X * fill };
            Transform.LocalPosition = fullPosition with { X = fullPosition.X - fullScale.X * (1f - fill) / 2f };
        }
    }

    protected override void Awake() => Measure();

    // The full bar is the object as the content made it.
    private void Measure()
    {
        if (measured)
            return;
        measured = true;
        fullScale = Transform.LocalScale;
        fullPosition = Transform.LocalPosition;
    }
}

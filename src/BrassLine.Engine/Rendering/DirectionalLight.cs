using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Rendering;

/// <summary>Sunlight: parallel rays along the object's forward. The renderer uses the first enabled one.</summary>
public sealed class DirectionalLight : RenderComponent
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;
}

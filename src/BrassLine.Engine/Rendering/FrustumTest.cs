namespace BrassLine.Engine.Rendering;

/// <summary>Where a box lies against a camera's <see cref="Frustum"/>.</summary>
public enum FrustumTest
{
    Outside,
    Straddles,
    Inside,
}

using System.Numerics;

namespace BrassLine.Engine.UI.Canvases;

/// <summary>
/// The orthographic UI camera that sees camera canvases: it looks along +z, <paramref name="Center"/> is the HUD-world
/// point at the middle of the screen, and the screen shows 2 × <paramref name="OrthographicSize"/> world units from
/// bottom to top. The width follows the screen's shape.
/// </summary>
public readonly record struct UiCameraView(Vector3 Center, float OrthographicSize)
{
    /// <summary>The HUD plane at z = 100, 15 units high: about x in [-4.2, 4.2] on a 9:16 screen.</summary>
    public static readonly UiCameraView Default = new(new Vector3(0f, 0f, 100f), 7.5f);
}

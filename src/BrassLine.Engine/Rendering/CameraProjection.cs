/*
 * Selects whether a camera's view shrinks things with depth or not.
 */
namespace BrassLine.Engine.Rendering;

public enum CameraProjection
{
    Perspective,
    Orthographic,
}

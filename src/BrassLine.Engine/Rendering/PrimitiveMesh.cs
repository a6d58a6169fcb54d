namespace BrassLine.Engine.Rendering;

/// <summary>
/// The shapes a mesh renderer can draw. Each is centred on its object's origin and one unit across before the
/// object's scale: a box of side 1, a sphere of diameter 1, an upright cylinder or cone of diameter 1 and
/// height 1 (the cone's tip up), a capsule of diameter 1 and height 2, and a 1 x 1 plane facing up.
/// </summary>
public enum PrimitiveMesh
{
    Cube,
    RoundedBox,
    Cylinder,
    Cone,
    Sphere,
    Capsule,
    Plane,
}

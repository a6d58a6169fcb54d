using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;

namespace BrassLine.Content;

/// <summary>The most triangles one copy of a repeated object may be drawn with, at each detail.</summary>
public readonly record struct TriangleBudget(int Full, int Low)
{
    public int this[MeshDetail detail] => detail == MeshDetail.Full ? Full : Low;

    /// <summary>What a tree of objects costs at this detail: every renderer in it, shown or not.</summary>
    public static int Of(GameObject tree, MeshDetail detail) =>
        tree.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.Triangles(detail));
}

using System.Numerics;
using BrassLine.Engine.Scene;
using static BrassLine.Content.World.WorldLayout;

namespace BrassLine.Content.World.Nests;

/// <summary>"Nests" with its ten nests along the walkway, and "ShootCameraGroup" with the shooting viewpoint of each.</summary>
public static class NestLineBuilder
{
    public static void Build(Transform root, NestLook look, Palette palette)
    {
        var nests = Parts.Node(root, "Nests", Vector3.Zero);
        var views = Parts.Node(root, "ShootCameraGroup", Vector3.Zero);
        for (var i = 0; i < NestCount; i++)
        {
            var origin = NestOrigin(i);
            NestBuilder.Build(nests.Transform, i, origin, look, palette);
            var eye = origin + NestLayout.ShootView;
            var view = Parts.Node(views.Transform, "view " + (i + 1), eye);
            view.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(origin + NestLayout.ShootLookAt - eye), Vector3.UnitY);
        }
    }

    /// <summary>Origin of nest <paramref name="index"/> (0 to 9) in the world root's space, on the ground.</summary>
    public static Vector3 NestOrigin(int index) => Nest(index);
}

using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Bench;

/// <summary>The cubes as game objects with mesh renderers, drawn by the game's renderer.</summary>
internal static class OurScene
{
    /// <summary>Builds the field in a new engine context; <paramref name="colours"/> distinct looks.</summary>
    public static EngineContext Build(Vector3[] positions, int colours, Vector3 eye, Vector3 target, Vector3 lightDirection)
    {
        var context = new EngineContext();
        var world = context.RenderWorld;
        world.SetScreenSize(Program.Width, Program.Height);

        var camera = new GameObject("camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        camera.AddComponent<Camera>().FieldOfView = Program.FieldOfView;

        var sun = new GameObject("sun");
        sun.Transform.Rotation = Transform.LookRotation(lightDirection, Vector3.UnitY);
        sun.AddComponent<DirectionalLight>();

        var materials = Enumerable.Range(0, colours).Select(i => new Material($"m{i}", Look(i))).ToArray();
        for (var i = 0; i < positions.Length; i++)
        {
            var cube = new GameObject("cube");
            cube.Transform.Position = positions[i];
            cube.Transform.LocalScale = new Vector3(CubeField.Side);
            var renderer = cube.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMesh.Cube;
            renderer.Material = materials[i % colours];
        }
        return context;
    }

    private static Color Look(int index)
    {
        if (index < 8)
        {
            var c = CubeField.Palette(index);
            return new Color(c.X, c.Y, c.Z);
        }
        // Beyond the palette: every cube its own shade, so nothing can be batched.
        return new Color(0.3f + index % 50 / 100f, 0.4f + index / 50 % 40 / 100f, 0.5f);
    }
}

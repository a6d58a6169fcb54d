/*
 * Holds the materials that the nest, gate and scenery builders share within one world, each name
 * prefixed with the world so the two sets can be told apart. The constructor takes the four
 * colours that differ between worlds and fixes the others. First and Second create new materials
 * at each call, so NestWorld calls one of them once per world and passes that instance on.
 */
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.World.Nests;

/// <summary>The materials of the nests of one world; the second world paints its guns and targets differently.</summary>
public sealed class NestLook(string world, Color body, Color trim, Color board, Color ring)
{
    public Material Body { get; } = new(world + " gun body", body);
    public Material Trim { get; } = new(world + " gun trim", trim);
    public Material Barrel { get; } = new(world + " barrel", new Color(0.22f, 0.23f, 0.26f));
    public Material Gold { get; } = new(world + " gold", new Color(1f, 0.78f, 0.22f));
    /// <summary>
    /// Board and Ring alternate on the target's discs, so the two colours need a clear contrast.
    /// </summary>
    public Material Board { get; } = new(world + " board", board);
    public Material Ring { get; } = new(world + " ring", ring);
    public Material Bull { get; } = new(world + " bull", new Color(1f, 0.86f, 0.2f));
    public Material Stand { get; } = new(world + " stand", new Color(0.38f, 0.3f, 0.24f));
    public Material Rack { get; } = new(world + " rack", new Color(0.46f, 0.33f, 0.22f));
    public Material Cash { get; } = new(world + " cash pad", new Color(0.36f, 0.78f, 0.42f));

    public static NestLook First() => new("world 0", new Color(0.93f, 0.46f, 0.16f), new Color(0.3f, 0.32f, 0.36f),
        new Color(0.97f, 0.96f, 0.93f), new Color(0.86f, 0.18f, 0.16f));

    public static NestLook Second() => new("world 1", new Color(0.36f, 0.3f, 0.78f), new Color(0.82f, 0.84f, 0.88f),
        new Color(0.16f, 0.18f, 0.24f), new Color(0.2f, 0.82f, 0.86f));
}

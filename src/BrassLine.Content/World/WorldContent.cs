/*
 * Fills the registry with the world table, both world prefabs, the bullet prefab and the arrow
 * material, all drawing on one palette that the prefab factories capture.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.World;

namespace BrassLine.Content.World;

/// <summary>Registers the table of worlds, their templates, the pooled bullet and the world materials.</summary>
public static class WorldContent
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(WorldTable.PATH, WorldRows.Table);
        var palette = new Palette();
        registry.Register("Prefab/scene", new Prefab("scene", () => WorldTemplate.Build("scene", palette.Ground, palette)));
        registry.Register("Prefab/scene2", new Prefab("scene2", () => WorldTemplate.Build("scene2", palette.Ground2, palette)));
        // Made once outside the factory, so each bullet built receives this same cartridge instead
        // of making another.
        var cartridge = BulletTemplate.Cartridge(palette);
        registry.Register("Prefab/" + BulletTemplate.Name, new Prefab(BulletTemplate.Name, () => BulletTemplate.Build(palette, cartridge)));
        registry.Register("Materials/Arrow2", palette.Arrow2);
    }
}

/*
 * Each factory method builds a new set of materials; CharacterContent calls both once per
 * registration and its prefab builders capture the results, so copies of one prefab are built from
 * the same set.
 */
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Characters;

/// <summary>The colours that tell the player from a hired worker.</summary>
public sealed record CharacterLook(Material Shirt, Material Trousers, Material Skin, Material Hair, Material Shoes, Material? Helmet)
{
    /// <summary>
    /// The null leaves out the helmet, the only slot that may be empty, so code reading a look must
    /// check it.
    /// </summary>
    public static CharacterLook Player() => new(
        new Material("player shirt", new Color(0.18f, 0.45f, 0.92f)),
        new Material("player trousers", new Color(0.14f, 0.19f, 0.33f)),
        new Material("skin", new Color(0.96f, 0.78f, 0.62f)),
        new Material("player hair", new Color(0.26f, 0.17f, 0.10f)),
        new Material("shoes", new Color(0.12f, 0.12f, 0.13f)),
        null);

    /// <summary>
    /// Skin and shoes reuse the player's material names but are separate objects.
    /// </summary>
    public static CharacterLook Worker() => new(
        new Material("worker vest", new Color(0.98f, 0.52f, 0.12f)),
        new Material("worker trousers", new Color(0.36f, 0.34f, 0.30f)),
        new Material("skin", new Color(0.86f, 0.66f, 0.50f)),
        new Material("worker hair", new Color(0.12f, 0.10f, 0.08f)),
        new Material("shoes", new Color(0.12f, 0.12f, 0.13f)),
        new Material("helmet", new Color(1.00f, 0.84f, 0.10f)));
}

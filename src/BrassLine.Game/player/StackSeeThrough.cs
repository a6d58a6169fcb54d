using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Player;

/// <summary>
/// Keeps the player in sight under a tall stack: each carried bullet whose screen box meets the player's body is
/// drawn faint (<see cref="ALPHA"/>), the rest as they are; a bullet that leaves the stack is drawn solid again.
/// </summary>
public sealed class StackSeeThrough
{
    public const float ALPHA = 0.35f;
    public const int STEP_FRAMES = 4;

    private static readonly Vector3 BodyHalf = new(0.35f, 0f, 0.35f);
    private const float BODY_HEIGHT = 1.7f;

    private readonly Dictionary<Material, Material> faintOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, Material> solidOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ProductView, List<MeshRenderer>> parts = new(ReferenceEqualityComparer.Instance);
    private readonly List<ProductView> faint = [];
    private readonly List<ProductView> faintBefore = [];
    private Material? plainFaint;
    private int frame;

    /// <summary>The carried bullets drawn faint now.</summary>
    public IReadOnlyList<ProductView> Faint => faint;

    /// <summary>
    /// Every <see cref="STEP_FRAMES"/> frames: the stack and the player move together and the camera with them, so
    /// which bullets cover the player changes only now and then (a bullet put down shows faint for three frames at most).
    /// </summary>
    public void Step(Camera camera, BaseMoveProxy carrier, Vector3 feet)
    {
        if (frame++ % STEP_FRAMES != 0)
            return;
        faintBefore.Clear();
        faintBefore.AddRange(faint);
        faint.Clear();
        if (PadBoxes.ScreenBox(camera, new Bounds(feet - BodyHalf, feet + BodyHalf + Vector3.UnitY * BODY_HEIGHT)) is { } body)
        {
            foreach (var product in carrier.productList)
            {
                var covers = ScreenBox(camera, product) is { } box && HudCover.Meets(box, body);
                Show(product, !covers);
                if (covers)
                    faint.Add(product);
            }
        }
        foreach (var product in faintBefore)
        {
            if (!faint.Contains(product))
                Show(product, solid: true);
        }
    }

    private UiRect? ScreenBox(Camera camera, ProductView product)
    {
        var renderers = Parts(product);
        if (renderers.Count == 0)
            return null;
        var bounds = renderers[0].Bounds;
        for (var i = 1; i < renderers.Count; i++)
            bounds = new Bounds(Vector3.Min(bounds.Min, renderers[i].Bounds.Min), Vector3.Max(bounds.Max, renderers[i].Bounds.Max));
        return PadBoxes.ScreenBox(camera, bounds);
    }

    private void Show(ProductView product, bool solid)
    {
        foreach (var renderer in Parts(product))
        {
            var material = renderer.Material;
            if (solid)
                renderer.Material = ReferenceEquals(material, plainFaint) ? null : material is null ? null : solidOf.GetValueOrDefault(material, material);
            else
                renderer.Material = FaintOf(material);
        }
    }

    /// <summary>The faint look of a material; a renderer without one is drawn plain white, so its faint look is white too.</summary>
    private Material FaintOf(Material? material)
    {
        if (material is null)
            return plainFaint ??= new Material("plain faint", Color.White.WithAlpha(ALPHA));
        if (ReferenceEquals(material, plainFaint) || solidOf.ContainsKey(material))
            return material;
        if (!faintOf.TryGetValue(material, out var faintOne))
        {
            faintOne = new Material(material.Name + " faint", material.Color.WithAlpha(material.Color.A * ALPHA))
            {
                Texture = material.Texture,
                Unlit = material.Unlit,
            };
            faintOf[material] = faintOne;
            solidOf[faintOne] = material;
        }
        return faintOne;
    }

    private List<MeshRenderer> Parts(ProductView product)
    {
        if (!parts.TryGetValue(product, out var renderers))
            parts[product] = renderers = product.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        return renderers;
    }
}

using BrassLine.Content;
using BrassLine.Content.Effects;
using BrassLine.Content.World;
using BrassLine.Content.World.Nests;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

/// <summary>
/// What stands by the hundred at full load (cash bundles on ten piles, bullets in ten racks and on the machine's
/// stack, the racks themselves) keeps to its triangle budget in both details, a bundle or a cartridge is one
/// renderer of one model that all its copies share, so that a pile is a single instanced draw, and what a bullet
/// hides inside is not drawn.
/// </summary>
public sealed class RepeatedObjectBudgetTests : GameTestBase
{
    public static TheoryData<string, MeshDetail> Templates => new()
    {
        { MoneyTemplate.Name, MeshDetail.Full },
        { MoneyTemplate.Name, MeshDetail.Low },
        { BulletTemplate.Name, MeshDetail.Full },
        { BulletTemplate.Name, MeshDetail.Low },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Pooled_pieces_keep_to_their_budget(string template, MeshDetail detail)
    {
        var copy = Instantiate(template);
        var budget = template == MoneyTemplate.Name ? MoneyTemplate.Budget : BulletTemplate.Budget;

        var cost = TriangleBudget.Of(copy, detail);

        Assert.InRange(cost, 1, budget[detail]);
    }

    [Fact]
    public void Every_copy_of_a_bundle_or_a_cartridge_draws_one_shared_model()
    {
        var bundles = Enumerable.Range(0, 3).Select(_ => Instantiate(MoneyTemplate.Name)).ToArray();
        var bullets = Enumerable.Range(0, 3).Select(_ => Instantiate(BulletTemplate.Name)).ToArray();

        var bundleRenderers = bundles.Select(b => Assert.Single(b.GetComponentsInChildren<MeshRenderer>(includeInactive: true))).ToArray();
        Assert.All(bundleRenderers, r => Assert.Same(MoneyTemplate.Bundle, r.Model));
        var cartridges = bullets.Select(b => b.Transform.Find("model/inner")!.GameObject.GetComponent<MeshRenderer>()!.Model).ToArray();
        Assert.NotNull(cartridges[0]);
        Assert.All(cartridges, c => Assert.Same(cartridges[0], c));
        // The cartridge's parts are its own; only the blank it is pressed from is a renderer apart.
        Assert.All(bullets, b => Assert.Equal(2, b.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count));
    }

    [Fact]
    public void A_bullet_draws_the_blank_inside_its_casing_only_while_the_cartridge_is_hidden()
    {
        var bullet = Instantiate(BulletTemplate.Name);
        var cartridge = bullet.Transform.Find("model/inner")!.GameObject;
        var blank = bullet.Transform.Find("model/blank")!.GameObject.GetComponent<MeshRenderer>()!;
        var drawn = Context.RenderWorld.MeshRenderers;

        Assert.DoesNotContain(blank, drawn);
        // The machine hides the cartridge on the first stretch of the belt, where only the blank shows.
        cartridge.SetActive(false);
        Assert.Contains(blank, drawn);
        cartridge.SetActive(true);
        Assert.DoesNotContain(blank, drawn);
        Assert.Contains(cartridge.GetComponent<MeshRenderer>()!, drawn);
    }

    [Theory]
    [InlineData(MeshDetail.Full)]
    [InlineData(MeshDetail.Low)]
    public void The_rack_of_every_nest_keeps_to_its_budget(MeshDetail detail)
    {
        var world = Context.Resources.Load<Prefab>("Prefab/scene")!.Instantiate();
        var racks = Descendants(world.Transform).Where(t => t.Name == "rack" && t.Parent!.Name == NestView.MODEL_PATH).ToList();

        Assert.Equal(10, racks.Count);
        Assert.All(racks, rack => Assert.InRange(TriangleBudget.Of(rack.GameObject, detail), 1, SaleAreaBuilder.RackBudget[detail]));
    }

    private static IEnumerable<Transform> Descendants(Transform root) =>
        root.Children.SelectMany(child => Descendants(child).Prepend(child));

    private GameObject Instantiate(string template) => Context.Resources.Load<Prefab>("Prefab/" + template)!.Instantiate();
}

/*
 * Takes copies from the pool, recycles them and takes them again, checking which object comes
 * back, where it hangs and what was built or logged. The constructor registers a small bullet
 * template before the pool is initialised. Two tables matter here: GODic holds the loaded
 * templates, and poolDic the idle copies under the name each has when it is recycled. Copies carry
 * "(Clone)" after the template's name, and a later Get looks for them under that name.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Assets;

namespace BrassLine.Game.Tests.App.Assets;

public sealed class ObjectPoolTests : GameTestBase
{
    /// <summary>
    /// Counts runs of the template's build function, which tells a newly built copy from a reused
    /// one.
    /// </summary>
    private int _built;

    public ObjectPoolTests()
    {
        Context.Resources.Register("Prefab/bullet", new Prefab("bullet", () =>
        {
            _built++;
            var root = new GameObject("bullet");
            // A place other than zero, so a test can tell a copy that kept the template's place
            // from one that was reset.
            root.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            _ = new GameObject("shell", root.Transform);
            return root;
        }));
        ObjectPool.Instance.Init();
    }

    private static ObjectPool Pool => ObjectPool.Instance;

    [Fact]
    public void A_recycled_copy_comes_back_active_under_the_new_parent_and_the_template_is_built_per_copy_but_loaded_once()
    {
        var holder = new GameObject("holder").Transform;
        var first = Pool.Get("bullet", holder, false)!;
        var second = Pool.Get("bullet", holder, false)!;
        Assert.Equal("bullet(Clone)", first.Name);
        Assert.Same(holder, first.Transform.Parent);
        Assert.Equal(new Vector3(0, 0.5f, 0), first.Transform.LocalPosition);
        Assert.NotNull(first.Transform.Find("shell"));

        Pool.Recycle(first, isResetParent: true);
        Assert.False(first.ActiveSelf);
        Assert.Same(Pool.PoolTrans, first.Transform.Parent);
        Assert.Equal("Pool", Pool.GetTrans()!.Name);

        var other = new GameObject("other").Transform;
        var third = Pool.Get("bullet", other, false);
        Assert.Same(first, third);
        Assert.True(third!.ActiveInHierarchy);
        Assert.Same(other, third.Transform.Parent);
        Assert.NotSame(first, second);
        // Three requests needed only two builds, since the third got the first copy back; GODic
        // holds one template for all of them.
        Assert.Equal(2, _built);
        Assert.Single(Pool.GODic);
    }

    [Fact]
    public void Idle_copies_come_back_oldest_first()
    {
        // Both copies are out at once, so they are different objects and the order of their return
        // can be told.
        var a = Pool.Get("bullet", false)!;
        var b = Pool.Get("bullet", false)!;
        Pool.Recycle(a, false);
        Pool.Recycle(b, false);
        Assert.Same(a, Pool.Get("bullet", false));
        Assert.Same(b, Pool.Get("bullet", false));
    }

    [Fact]
    public void Recycling_an_idle_copy_again_is_ignored_so_it_is_never_handed_out_twice()
    {
        var a = Pool.Get("bullet", false)!;
        Pool.Recycle(a, false);
        // The second call differs in its flag but still adds no second entry. Otherwise the two
        // requests below would both get the same object.
        Pool.Recycle(a, true);

        Assert.Single(Pool.poolDic["bullet(Clone)"]);
        Assert.Same(a, Pool.Get("bullet", false));
        Assert.NotSame(a, Pool.Get("bullet", false));
    }

    [Fact]
    public void A_renamed_copy_is_pooled_under_its_new_name()
    {
        var a = Pool.Get("bullet", false)!;
        // The copy is filed under "spent", while the next Get looks under "bullet(Clone)", finds
        // nothing idle there and makes a new one.
        a.Name = "spent";
        Pool.Recycle(a, false);

        Assert.NotSame(a, Pool.Get("bullet", false));
        Assert.Same(a, Pool.poolDic["spent"][0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reset_flag_decides_whether_a_recycled_copy_keeps_its_world_place(bool isResetPos)
    {
        var a = Pool.Get("bullet", false)!;
        a.Transform.Position = new Vector3(3, 4, 5);
        a.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Pool.Recycle(a, true);
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1, 0, 0);

        // Without the reset the world place stays (3, 4, 5), which under a parent at (1, 0, 0) is
        // (2, 4, 5) locally. With it the local place and angles become zero, not the template's
        // own (0, 0.5, 0).
        var back = Pool.Get("bullet", parent, isResetPos)!;

        if (isResetPos)
        {
            Assert.Equal(Vector3.Zero, back.Transform.LocalPosition);
            Assert.Equal(Vector3.Zero, back.Transform.LocalEulerAngles);
        }
        else
        {
            Assert.Equal(new Vector3(3, 4, 5), back.Transform.Position);
            Assert.Equal(90f, back.Transform.EulerAngles.Y, 3);
        }
    }

    [Fact]
    public void A_path_prefixes_the_first_load_and_the_cache_is_keyed_by_name_alone()
    {
        // Here the template is a live, inactive object rather than a Prefab; its copies must come
        // out active while it stays inactive itself.
        var live = new GameObject("hire");
        _ = new GameObject("agent", live.Transform);
        live.SetActive(false);
        Context.Resources.Register("Prefab/Char/hire", live);
        Context.Resources.Register("Prefab/Other/hire", new Prefab("hire", () => new GameObject("wrong")));

        var worker = Pool.Get("Char", "hire", false)!;
        // "hire" is already cached from "Char", so "Other" is not loaded; the "agent" child shows
        // which template was used. Both copies, taken without a parent, hang under the pool, hence
        // its two children.
        var again = Pool.Get("Other", "hire", false)!;

        Assert.Equal("hire(Clone)", worker.Name);
        Assert.True(worker.ActiveSelf);
        Assert.False(live.ActiveSelf);
        Assert.Equal("hire(Clone)", again.Name);
        Assert.NotNull(again.Transform.Find("agent"));
        Assert.Equal(2, Pool.PoolTrans!.ChildCount);
    }

    [Fact]
    public void A_missing_template_logs_its_path_and_gives_nothing()
    {
        Assert.Null(Pool.Get("Particle", "FxNone", false));
        Assert.Contains((LogLevel.Error, "Failed Load_Prefab from Prefab/Particle/FxNone"), Log.Lines);
        // A failed load leaves no entry behind in the template cache.
        Assert.Empty(Pool.GODic);
    }

    [Fact]
    public void Shared_assets_are_the_asset_itself_under_the_copy_name()
    {
        var arrow = new Material("Arrow2", Color.White);
        Context.Resources.Register("Materials/Arrow2", arrow);

        // Unlike Get, this makes no copy: the registered material itself is renamed. Its path has
        // no "Prefab/" in front.
        Assert.Same(arrow, Pool.GetObj<Material>("Materials", "Arrow2"));
        Assert.Equal("Arrow2(Clone)", arrow.Name);
        Assert.Null(Pool.GetObj<Material>("Materials", "Arrow9"));
        Assert.Contains((LogLevel.Error, "Failed Load_Asset from Materials/Arrow9"), Log.Lines);
    }
}

/*
 * Checks both kinds of singleton, the component CoDelegator and the plain object TimeMgr: one
 * instance per context, made on first use, and a duplicate component gives way to the first.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Tests.App;

public sealed class SingletonTests : GameTestBase
{
    [Fact]
    public void A_second_singleton_component_destroys_itself_with_a_warning_and_the_first_stays()
    {
        var first = new GameObject("first").AddComponent<CoDelegator>();
        var secondHost = new GameObject("second");
        secondHost.AddComponent<CoDelegator>();
        // The frame lets the destroy take effect; the whole host object goes, not only the
        // component.
        Step();

        Assert.Contains((LogLevel.Warning, "has instance destory CoDelegator"), Log.Lines);
        Assert.True(secondHost.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, CoDelegator.Instance);
    }

    [Fact]
    public void Instance_makes_an_object_named_after_the_class_when_none_exists_and_every_context_has_its_own()
    {
        var made = CoDelegator.Instance;
        Assert.Equal("CoDelegator", made.GameObject.Name);
        Assert.Same(made, CoDelegator.Instance);

        var plain = TimeMgr.Instance;
        // Forgetting the context's locals drops the plain singleton, so the next use makes
        // another.
        Context.ForgetLocals();
        var again = TimeMgr.Instance;
        Assert.NotSame(plain, again);
        Assert.Same(again, TimeMgr.Instance);

        // A new context becomes the current one as it is made, so the same Instance properties now
        // answer from its scene.
        using var next = new EngineContext();
        Assert.NotSame(again, TimeMgr.Instance);
        Assert.NotSame(made, CoDelegator.Instance);
        Assert.Same(next.Scene, CoDelegator.Instance.GameObject.Scene);
    }
}

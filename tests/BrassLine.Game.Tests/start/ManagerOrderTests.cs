/*
 * Guards ManagerOrder, the table that decides in which order managers are initialised, stepped and
 * cleared. Reflection over the game's assembly finds managers that were left out of the table, and
 * the start-up log confirms the order really used. The last test counts the message handlers
 * before InitAll, after it and after ClearAll, so a manager that forgets to unregister one is
 * noticed.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Player;
using BrassLine.Game.Start;
using BrassLine.Game.Tutorial;

namespace BrassLine.Game.Tests.Start;

public sealed class ManagerOrderTests : GameTestBase
{
    private static string[] Names(IEnumerable<IManager> managers) => [.. managers.Select(m => m.GetType().Name)];

    /// <summary>
    /// Sorted by name, for comparisons in which only the membership matters and not the order.
    /// </summary>
    private static string[] Sorted(IEnumerable<IManager> managers) => [.. Names(managers).Order(StringComparer.Ordinal)];

    [Fact]
    public void The_table_is_the_order_start_up_logs_and_holds_every_manager_of_the_game_once()
    {
        StartGame();
        // The cut removes the five characters of " Init", so "NestMgr Init" becomes "NestMgr". The
        // lines of RefDataMgr end differently and are not picked up.
        var logged = Log.Messages(LogLevel.Info).Where(m => m.EndsWith(" Init", StringComparison.Ordinal)).Select(m => m[..^5]);
        Assert.Equal(Names(ManagerOrder.Managers), logged);

        var listed = ManagerOrder.Managers.Select(m => m.GetType()).ToList();
        Assert.Equal(listed.Count, listed.Distinct().Count());
        // Concrete classes only, so interfaces and abstract bases need no entry in the table.
        var game = typeof(IManager).Assembly.GetTypes().Where(t => t is { IsClass: true, IsAbstract: false }).ToList();
        Assert.Equal(
            game.Where(typeof(IManager).IsAssignableFrom).OrderBy(t => t.Name),
            listed.OrderBy(t => t.Name));
        // A singleton with a set-up of its own is a manager; it would otherwise never be set up.
        var singletonsWithInit = game.Where(t => IsSingleton(t) && t.GetMethod("Init", Type.EmptyTypes)?.ReturnType == typeof(void));
        Assert.Equal(listed.OrderBy(t => t.Name), singletonsWithInit.OrderBy(t => t.Name));
    }

    [Fact]
    public void The_frame_runs_the_per_frame_and_late_steps_in_the_documented_order_and_misses_none()
    {
        Assert.Equal(["PlayerMgr", "SceneMgr", "CameraMgr", "NestMgr", "StatsMgr", "KeepMgr"], Names(ManagerOrder.FrameSteps));
        Assert.Equal(["CameraMgr"], Names(ManagerOrder.LateSteps));
        // The lists above fix the order; this comparison fails when a manager implements
        // IFrameStep but is missing from FrameSteps.
        Assert.Equal(Sorted(ManagerOrder.Managers.Where(m => m is IFrameStep)), Sorted(ManagerOrder.FrameSteps));
        Assert.Equal(Sorted(ManagerOrder.Managers.Where(m => m is ILateFrameStep)), Sorted(ManagerOrder.LateSteps));
    }

    [Fact]
    public void Clearing_every_manager_takes_back_every_bus_handler_their_start_up_registered()
    {
        LoadTables();
        // Taken after the tables are loaded and before InitAll, so the differences belong to the
        // managers alone.
        var before = Counts();
        ManagerOrder.InitAll();
        var initialised = Counts();
        ManagerOrder.ClearAll();
        var cleared = Counts();

        // The hiring and manager records both follow the product coins, and the statistics count what is earned.
        Assert.Equal(3, initialised[SendType.ProductCoinChange] - before[SendType.ProductCoinChange]);
        // The worlds' tutorial markers and the player's guide arrow listen on their own, for as long as they live.
        var markers = Context.Scene.FindObjectsOfType<TutorialProxy>(includeInactive: true).Count(m => m.go is not null);
        // Without a single marker the correction of the baseline below would prove nothing about
        // them.
        Assert.True(markers > 0);
        var arrows = Context.Scene.FindObjectsOfType<PlayerMoveProxy>(includeInactive: true).Count();
        Assert.Equal(1, arrows);
        // These handlers belong to scene objects that outlive ClearAll, so they are added to the
        // baseline before the comparison.
        before[SendType.CheckTutorial] += markers + arrows;
        Assert.Equal(before, cleared);
    }

    /// <summary>
    /// Has an entry for every message type, also those with no handler, so comparing two results
    /// covers the whole bus.
    /// </summary>
    private static Dictionary<SendType, int> Counts() =>
        Enum.GetValues<SendType>().ToDictionary(t => t, Send.Instance.HandlerCount);

    private static bool IsSingleton(Type type)
    {
        // Climbs the base classes and compares open generic types: for a class derived from
        // Singleton<X>, the definition of its base is Singleton<>. An indirect descendant is found
        // further up, and the loop ends after object, which has no base.
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() is var open
                && (open == typeof(Singleton<>) || open == typeof(SingletonComponent<>)))
                return true;
        }
        return false;
    }
}

/*
 * Damages the game's data tables before launch and checks that the start stops with a readable
 * fault instead of running on partial data. Leave alters one table in the test's own resources, so
 * it has to be called before StartScene.Create. The fault is logged and shown within the first
 * frames, the exit code is set at the same time, and the quit request follows only after
 * SHOW_TIME. A last test starts with sound tables and expects no fault.
 */
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Start;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Start;

public sealed class GameDataFaultTests : GameTestBase
{
    /// <summary>
    /// Five tables with three kinds of damage give 15 cases.
    /// </summary>
    public static TheoryData<string, string> Damages()
    {
        var cases = new TheoryData<string, string>();
        foreach (var table in new[] { "hr", "manager", "spin", "shop", "units" })
        {
            cases.Add(table, "missing");
            cases.Add(table, "empty");
            cases.Add(table, "header only");
        }
        return cases;
    }

    /// <summary>The shipped content without the one table, as a build that lost it would have it.</summary>
    private void Leave(string table, string damage)
    {
        var path = "refdata/" + table;
        switch (damage)
        {
            case "missing":
                // Registering an asset can only put something at a path, so a missing table needs
                // a new set of shared resources without that path. The other assets are still
                // loaded from the shipped catalogue, on demand.
                var shipped = ContentCatalog.Shared;
                Context.Resources.Shared = new SharedResources(shipped.Paths.Where(p => p != path)
                    .Select(p => (p, (Func<IImmutableResource>)(() => shipped.Load<IImmutableResource>(p)!))));
                break;
            case "empty":
                Context.Resources.Register(path, new TextAsset(table, ""));
                break;
            default:
                // Two heading lines and a blank one but no data row; the message calls this empty
                // too.
                Context.Resources.Register(path, new TextAsset(table, "a description\nIndex\tMax\n\n"));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_missing_or_empty_table_stops_the_start_with_a_message_and_ends_the_session_with_its_code(string table, string damage)
    {
        Leave(table, damage);
        var launch = StartScene.Create();
        Step(10);

        var message = $"Game data is damaged: refdata/{table} is {(damage == "missing" ? "missing" : "empty")}";
        Assert.Contains(message, Log.Messages(LogLevel.Error));
        Assert.Equal(message, LoadingWindow.Instance!.Fault);
        // The exit code is already set while the quit request is still open, which leaves the
        // player time to read the message.
        Assert.Equal(GameDataFault.EXIT_CODE, Context.ExitCode);
        Assert.False(Context.QuitRequested);

        // Past the loading screen's own limit the battle still does not start on half the data.
        StepSeconds(GameDataFault.SHOW_TIME - 0.5f);
        Assert.False(launch.LogicReady);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);
        Assert.DoesNotContain("CurrencyMgr Init", Log.Messages(LogLevel.Info));
        Assert.False(Context.QuitRequested);

        StepSeconds(0.6f);
        Assert.True(Context.QuitRequested);
        Assert.Equal(GameDataFault.EXIT_CODE, Context.ExitCode);
        // Exactly one such error, although the fault stayed on screen for the whole wait.
        Assert.Single(Log.Messages(LogLevel.Error), m => m.StartsWith("Game data is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_damaged_table_is_named()
    {
        // Two different kinds of damage must end up in a single message, each with its own word
        // and spin before units.
        Leave("spin", "empty");
        Leave("units", "missing");
        StartScene.Create();
        Step(10);

        Assert.Equal("Game data is damaged: refdata/spin is empty, refdata/units is missing", LoadingWindow.Instance!.Fault);
        Assert.Contains("Failed Load_RefData from refdata/units", Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Sound_tables_start_the_game_with_no_fault_and_no_exit()
    {
        var launch = StartGame();

        Assert.True(launch.LogicReady);
        Assert.Equal(string.Empty, LoadingWindow.Instance!.Fault);
        Assert.Equal((0, false), (Context.ExitCode, Context.QuitRequested));
    }
}

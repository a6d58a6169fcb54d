using System.Collections;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Lang;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Start;

/// <summary>
/// Reference tables the game cannot run without are missing or empty: the loading screen says so, the log has
/// the error, and after a while to read it the session ends with <see cref="EXIT_CODE"/>.
/// </summary>
public static class GameDataFault
{
    /// <summary>What the process exits with, so scripts and launchers can tell this from a crash.</summary>
    public const int EXIT_CODE = 4;

    /// <summary>Seconds the message stays on screen before the game closes; closing the window ends it sooner.</summary>
    public const float SHOW_TIME = 10f;

    /// <summary>The line in <paramref name="table"/>'s words: the log's in English, the screen's in the game's language.</summary>
    public static string Message(IEnumerable<string> damagedTables, StringTable table) => table.Format(DAMAGED, string.Join(", ", damagedTables));

    /// <summary>"{0}": the tables that are missing or empty.</summary>
    public const string DAMAGED = "fault.data_damaged";

    public static IEnumerator Show(IEnumerable<string> damagedTables)
    {
        var tables = damagedTables.ToList();
        DevLog.Error(Message(tables, Texts.English));
        var context = EngineContext.Current;
        context.ExitCode = EXIT_CODE;
        LoadingWindow.Instance?.ShowFault(Message(tables, Texts.Current));
        yield return new WaitForSecondsRealtime(SHOW_TIME);
        context.RequestQuit();
    }
}

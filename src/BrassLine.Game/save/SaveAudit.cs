using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App.RefData;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Save;

/// <summary>
/// Whether a save that comes from elsewhere (a file to import) holds only values the game could have written: the
/// start-up check run on a copy of it, in a game context of its own with the reference tables loaded, its findings
/// collected instead of mended into the save.
/// </summary>
public static class SaveAudit
{
    /// <summary>Frames the tables may take to load; they take one each.</summary>
    private const int MOST_FRAMES = 600;

    /// <summary>
    /// What the start-up check would mend in <paramref name="entries"/>, one line each; empty when every value is sound.
    /// <paramref name="registerContent"/> registers the game's content (the tables among it). Runs on a thread with no
    /// game of its own running: the context it makes is the thread's until it ends.
    /// </summary>
    public static IReadOnlyList<string> Findings(MemoryKeyValueStore entries, Action<ResourceRegistry> registerContent)
    {
        var findings = new List<string>();
        using var context = new EngineContext(seed: 0, entries.Copy());
        registerContent(context.Resources);
        using (DevLog.AddFlowSink((level, line) =>
        {
            if (level != LogLevel.Info)
                findings.Add(line);
        }))
        {
            var tables = CoDelegator.StartRoutine(RefDataMgr.Instance.Init());
            for (var frame = 0; frame < MOST_FRAMES && !tables.IsDone; frame++)
                context.Step(1 / 60f);
            SaveCheck.Run();
        }
        return findings;
    }
}

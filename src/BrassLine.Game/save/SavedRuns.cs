using System.Globalization;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Game.Save;

/// <summary>
/// A pile's bundles or a tray's bullets, as <see cref="Runs"/>: at most <paramref name="most"/> of them, each a value
/// and tag the game could have made (<paramref name="allowed"/>, read from the store: a bundle is a bullet price of
/// its nest at a level it has had, doubled with its product coins while the income boost ran). Text that is no list
/// of runs, or an entry of another kind, becomes empty; runs the game could not have made are left out, and a list
/// longer than the most is cut there.
/// </summary>
/// <param name="what">What one item is, in words for the log.</param>
public sealed class SavedRuns(string key, int most, Func<IKeyValueStore, Func<double, int, bool>> allowed, string what) : SavedValue(key)
{
    public override void Check(IKeyValueStore store)
    {
        if (!store.TryGetString(key, out var text))
        {
            if (store.HasKey(key))
                MendText(store, Describe(store), "is not text", "");
            return;
        }
        if (!Runs.TryParse(text, out var runs))
        {
            MendText(store, Quoted(text), $"is not a list of {what}s", "");
            return;
        }
        var may = allowed(store);
        var kept = runs.Where(r => may(r.Value, r.Tag)).ToList();
        var count = kept.Sum(static r => (long)r.Count);
        if (kept.Count == runs.Count && count <= most)
            return;
        var cut = new List<Runs.Run>();
        var room = most;
        foreach (var run in kept)
        {
            if (room == 0)
                break;
            cut.Add(run with { Count = Math.Min(run.Count, room) });
            room -= cut[^1].Count;
        }
        var why = kept.Count < runs.Count
            ? $"holds {what}s the game could not have made"
            : string.Create(CultureInfo.InvariantCulture, $"holds {count} {what}s, more than {most}");
        MendText(store, Quoted(text), why, Runs.Format(Runs.Items(cut)));
    }
}

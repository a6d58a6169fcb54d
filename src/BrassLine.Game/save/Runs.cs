using System.Globalization;
using System.Text;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Save;

/// <summary>
/// A row of values kept as runs of equal ones, each with a whole tag: "12x38/5;3x76/10" is twelve of 38 tagged 5,
/// then three of 76 tagged 10. A pile's bundles (cash, product coins) and a tray's bullets (price, product coins)
/// are kept so; their values repeat, so even a full pile is a short text.
/// </summary>
public static class Runs
{
    private const char RUN_GAP = ';';
    private const char TIMES = 'x';
    private const char TAG = '/';

    /// <summary>One run: <see cref="Count"/> items of the same value and tag.</summary>
    public readonly record struct Run(int Count, double Value, int Tag);

    public static string Format(IEnumerable<(double Value, int Tag)> items)
    {
        var text = new StringBuilder();
        Run? open = null;
        foreach (var (value, tag) in items)
        {
            if (open is { } run && run.Value.Equals(value) && run.Tag == tag)
            {
                open = run with { Count = run.Count + 1 };
                continue;
            }
            Append(text, open);
            open = new Run(1, value, tag);
        }
        Append(text, open);
        return text.ToString();
    }

    /// <summary>The runs of <paramref name="text"/>, when every one is a count of at least 1, a finite value and a whole tag.</summary>
    public static bool TryParse(string text, out List<Run> runs)
    {
        runs = [];
        if (text.Length == 0)
            return true;
        foreach (var part in text.Split(RUN_GAP))
        {
            var times = part.IndexOf(TIMES, StringComparison.Ordinal);
            var tag = part.LastIndexOf(TAG);
            if (times <= 0 || tag <= times + 1
                || !int.TryParse(part.AsSpan(0, times), NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1
                || !StoredNumber.TryParse(part[(times + 1)..tag], out var value)
                || !int.TryParse(part.AsSpan(tag + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
                return false;
            runs.Add(new Run(count, value, whole));
        }
        return true;
    }

    /// <summary>Every item of the runs, in order.</summary>
    public static IEnumerable<(double Value, int Tag)> Items(IEnumerable<Run> runs) =>
        runs.SelectMany(static run => Enumerable.Repeat((run.Value, run.Tag), run.Count));

    private static void Append(StringBuilder text, Run? run)
    {
        if (run is not { } r)
            return;
        if (text.Length > 0)
            text.Append(RUN_GAP);
        text.Append(r.Count.ToString(CultureInfo.InvariantCulture)).Append(TIMES)
            .Append(StoredNumber.Format(r.Value)).Append(TAG).Append(r.Tag.ToString(CultureInfo.InvariantCulture));
    }
}

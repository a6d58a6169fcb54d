using System.Text.RegularExpressions;

namespace BrassLine.Game.Tests.Docs;

/// <summary>
/// A key of the save-key table: a key itself ("TutorialID") or a pattern whose places "{0}", "{1}" stand for whole
/// numbers (world ids, nest numbers, table rows), "{0}_Nest_{1}_Lv" and "Machine_LV{0}".
/// </summary>
public sealed partial class KeyPattern
{
    private readonly Regex _regex;

    public KeyPattern(string text)
    {
        Text = text;
        _regex = new Regex("^" + string.Join("-?[0-9]+", Place().Split(text).Select(Regex.Escape)) + "$", RegexOptions.CultureInvariant);
    }

    public string Text { get; }

    /// <summary>
    /// Whether the key is one of this pattern's. A key found in the source may be a pattern itself (its places
    /// count as any number) or, when <paramref name="mayBePrefix"/>, the part a world id is added to
    /// ("Machine_LV" + world).
    /// </summary>
    public bool Covers(string key, bool mayBePrefix = false)
    {
        var concrete = Place().Replace(key, "0");
        return _regex.IsMatch(concrete) || (mayBePrefix && _regex.IsMatch(concrete + "0"));
    }

    public override string ToString() => Text;

    [GeneratedRegex("\\{[0-9]+\\}")]
    private static partial Regex Place();
}

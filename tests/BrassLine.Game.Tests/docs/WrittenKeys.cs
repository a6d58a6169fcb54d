using System.Text.RegularExpressions;
using BrassLine.Game.Meta;
using BrassLine.Game.Save;

namespace BrassLine.Game.Tests.Docs;

/// <summary>A key the game writes, where it was found, and whether it may be only the part a world id is added to.</summary>
public readonly record struct WrittenKey(string Key, string Source, bool MayBePrefix = false);

/// <summary>
/// The keys the game writes to its save, gathered four ways so that a new key is found whichever way it came in:
/// the save index, the settings table, every key constant in the source (the host's too, which no game run
/// writes), and the keys a whole-game run wrote.
/// </summary>
public static partial class WrittenKeys
{
    /// <summary>Needs the tables loaded: the staff rows and the worlds make keys of their own.</summary>
    public static IEnumerable<WrittenKey> FromSaveIndex() => SaveIndex.All().Select(static v => new WrittenKey(v.key, "the save index"));

    public static IEnumerable<WrittenKey> FromSettingsTable() => SettingKey.All.Select(static k => new WrittenKey(k.Name, "the settings table"));

    /// <summary>
    /// Every string constant named as a key (<c>..._KEY</c> in the game, <c>...Key</c> elsewhere) in the source
    /// projects. Such a constant is the whole key or the part a world id is added to.
    /// </summary>
    public static IEnumerable<WrittenKey> FromKeyConstants()
    {
        var src = Path.Combine(RepositoryDocs.Root, "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(RepositoryDocs.Root, file).Replace('\\', '/');
            if (relative.Split('/').Any(static part => part is "bin" or "obj"))
                continue;
            foreach (Match constant in KeyConstant().Matches(File.ReadAllText(file)))
                yield return new WrittenKey(constant.Groups["value"].Value, $"{relative} ({constant.Groups["name"].Value})", MayBePrefix: true);
        }
    }

    public static IEnumerable<WrittenKey> FromRun(IEnumerable<string> written) => written.Select(static k => new WrittenKey(k, "a whole-game run"));

    [GeneratedRegex("""const string (?<name>\w*(?:KEY|Key))\s*=\s*"(?<value>[^"]*)";""")]
    private static partial Regex KeyConstant();
}

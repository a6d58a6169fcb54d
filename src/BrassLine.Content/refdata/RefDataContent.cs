using BrassLine.Engine.Runtime;

namespace BrassLine.Content.RefData;

/// <summary>The reference tables, shipped as tab-separated text embedded in this assembly.</summary>
public static class RefDataContent
{
    private static readonly string[] Tables = ["hr", "manager", "spin", "shop", "units"];

    /// <summary>
    /// The tables by path; their text never changes, so every game of the process reads the same one. A table left
    /// out of the build is simply not there: the game finds it missing and says so.
    /// </summary>
    internal static IEnumerable<(string Path, Func<IImmutableResource> Build)> Shared()
    {
        var embedded = typeof(RefDataContent).Assembly.GetManifestResourceNames();
        return Tables.Select(name => "refdata/" + name)
            .Where(path => embedded.Contains(path))
            .Select(path => (path, (Func<IImmutableResource>)(() => new TextAsset(path["refdata/".Length..], ReadEmbedded(path)))));
    }

    private static string ReadEmbedded(string logicalName)
    {
        using var stream = typeof(RefDataContent).Assembly.GetManifestResourceStream(logicalName)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

using BrassLine.Engine.Runtime;

namespace BrassLine.Content;

/// <summary>The reference tables, shipped as tab-separated text embedded in this assembly.</summary>
public static class RefDataContent
{
    private static readonly string[] Tables = ["hr", "manager", "spin", "shop", "units"];

    /// <summary>The tables by path; their text never changes, so every game of the process reads the same one.</summary>
    internal static IEnumerable<(string Path, Func<IImmutableResource> Build)> Shared() =>
        Tables.Select(name => ("refdata/" + name, (Func<IImmutableResource>)(() => new TextAsset(name, ReadEmbedded("refdata/" + name)))));

    private static string ReadEmbedded(string logicalName)
    {
        using var stream = typeof(RefDataContent).Assembly.GetManifestResourceStream(logicalName)
            ?? throw new InvalidOperationException("The table " + logicalName + " is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

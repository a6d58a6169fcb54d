using BrassLine.Engine.Runtime;

namespace BrassLine.Content;

/// <summary>The reference tables, shipped as tab-separated text embedded in this assembly.</summary>
public static class RefDataContent
{
    private static readonly string[] Tables = ["hr", "manager", "spin", "shop", "units"];

    public static void Register(ResourceRegistry registry)
    {
        foreach (var name in Tables)
        {
            var path = "refdata/" + name;
            registry.RegisterLazy(path, () => new TextAsset(name, ReadEmbedded(path)));
        }
    }

    private static string ReadEmbedded(string logicalName)
    {
        using var stream = typeof(RefDataContent).Assembly.GetManifestResourceStream(logicalName)
            ?? throw new InvalidOperationException("The table " + logicalName + " is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

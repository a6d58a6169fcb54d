namespace BrassLine.Engine.Physics;

/// <summary>
/// The names of the 32 object layers, shared by the whole process like project settings. The engine names a few
/// built-in layers; content defines its own (for example the ground that screen-border rays look for).
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>Content layers are handed out from here up, below are the engine's.</summary>
    public const int FirstUserLayer = 8;

    private static readonly string?[] Names = new string?[Count];
    private static readonly object Gate = new();

    static Layers()
    {
        Names[Default] = "Default";
        Names[1] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[4] = "Water";
        Names[UI] = "UI";
    }

    /// <summary>The index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        lock (Gate)
            return Array.IndexOf(Names, name);
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= Count)
            return "";
        lock (Gate)
            return Names[layer] ?? "";
    }

    /// <summary>The layer with this name, given the first free content index if it has none yet.</summary>
    public static int Define(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Gate)
        {
            var existing = Array.IndexOf(Names, name);
            if (existing >= 0)
                return existing;
            for (var i = FirstUserLayer; i < Count; i++)
            {
                if (Names[i] is null)
                {
                    Names[i] = name;
                    return i;
                }
            }
        }
        throw new InvalidOperationException($"No free layer is left for \"{name}\".");
    }
}

/*
 * Creates four materials once per instance, so sharing them means sharing the instance.
 */
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Effects;

/// <summary>Materials of the pooled effects, shared by every copy.</summary>
public sealed class EffectLook
{
    /// <summary>
    /// MoneyTemplate repeats these four colours in fields of its own.
    /// </summary>
    public Material Notes { get; } = new("notes", new Color(0.3f, 0.72f, 0.36f));
    public Material NotesLight { get; } = new("notes light", new Color(0.55f, 0.86f, 0.56f));
    public Material Band { get; } = new("band", new Color(0.98f, 0.9f, 0.6f));
    public Material Seal { get; } = new("seal", new Color(0.85f, 0.6f, 0.15f));
}

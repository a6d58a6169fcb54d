namespace BrassLine.Engine.Runtime;

/// <summary>A text resource such as a reference table.</summary>
public sealed class TextAsset(string name, string text) : IImmutableResource
{
    public string Name { get; } = name;
    public string Text { get; } = text;
}

namespace BrassLine.Engine.Rendering;

/// <summary>Surface of a mesh: a colour and an optional texture. Shared by every renderer that uses it.</summary>
public sealed class Material(string name, Color color)
{
    public string Name { get; set; } = name;
    public Color Color { get; set; } = color;
    public Sprite? Texture { get; set; }

    /// <summary>Unlit materials ignore the light (glowing arrows, markers).</summary>
    public bool Unlit { get; set; }
}

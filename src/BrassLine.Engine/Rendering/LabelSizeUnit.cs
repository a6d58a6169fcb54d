namespace BrassLine.Engine.Rendering;

public enum LabelSizeUnit
{
    /// <summary>The text keeps its pixel height whatever its distance.</summary>
    Pixels,

    /// <summary>The text is as tall as this many world units at its distance, like an object in the scene.</summary>
    WorldUnits,
}

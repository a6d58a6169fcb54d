namespace BrassLine.Engine.Rendering;

/// <summary>How a sprite renderer's picture is laid in the world.</summary>
public enum SpriteFacing
{
    /// <summary>Always faces the camera, upright on the screen but for the object's roll (its z angle).</summary>
    Billboard,

    /// <summary>Lies in the object's local x-z plane; the top of the picture points along the object's forward.</summary>
    Flat,
}

using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Desktop.Demo;

/// <summary>Slides its object along x and wraps it around, like a bullet on a belt.</summary>
internal sealed class ConveyorMotion : Component
{
    public float Speed { get; set; } = 1.5f;
    public float From { get; set; } = -4f;
    public float To { get; set; } = 4f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        var x = p.X + Speed * Time.DeltaTime;
        if (x > To)
            x -= To - From;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}

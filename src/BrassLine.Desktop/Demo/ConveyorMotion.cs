using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Desktop.Demo;

/// <summary>Slides its object along z and wraps it around, like a bullet on a belt.</summary>
internal sealed class ConveyorMotion : Component
{
    public float Speed { get; set; } = 1.5f;
    public float From { get; set; } = -4f;
    public float To { get; set; } = 4f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        var z = p.Z + Speed * Time.DeltaTime;
        if (z > To)
            z -= To - From;
        Transform.LocalPosition = new Vector3(p.X, p.Y, z);
    }
}

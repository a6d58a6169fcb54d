/*
 * Adds speed times frame time to the Y angle on each update: 45 degrees a second is 0.75 in a 1/60
 * s frame.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Desktop.Demo;

/// <summary>Turns its object about the world's up axis.</summary>
internal sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update()
    {
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = euler with { Y = euler.Y + DegreesPerSecond * Time.DeltaTime };
    }
}

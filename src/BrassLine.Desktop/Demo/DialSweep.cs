using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Desktop.Demo;

/// <summary>Runs its filled image round once every few seconds, like a cooldown dial.</summary>
internal sealed class DialSweep : Component
{
    public float Period { get; set; } = 4f;

    protected override void Update()
    {
        var image = GetComponent<Image>();
        if (image is not null)
            image.FillAmount = (float)(Time.SinceStart / Period % 1.0);
    }
}

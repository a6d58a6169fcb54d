using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.World;

/// <summary>
/// Makes the lit look of pads and trays pulse towards white and back every <see cref="PULSE_TIME"/> seconds, so the
/// place the player works at reads on any ground. One for the whole world, turning the shared lit materials: the
/// pads themselves do nothing each frame.
/// </summary>
public sealed class PadPulse : Component
{
    public const float PULSE_TIME = 0.9f;

    /// <summary>How far towards white the lit colours swing at the pulse's height.</summary>
    public const float PULSE_SHARE = 0.4f;

    private readonly List<Material> materials = [];
    private readonly List<Color> colors = [];

    /// <summary>
    /// Pulses <paramref name="material"/> from <paramref name="color"/>, its colour as made: both worlds share it,
    /// and the second may be built while the first already pulses it.
    /// </summary>
    public void Add(Material material, Color color)
    {
        materials.Add(material);
        colors.Add(color);
    }

    protected override void Update()
    {
        var share = PULSE_SHARE * (0.5f - 0.5f * MathF.Cos((float)(Time.SinceStart / PULSE_TIME * 2.0 * Math.PI)));
        for (var i = 0; i < materials.Count; i++)
            materials[i].Color = Color.Lerp(colors[i], Color.White, share) with { A = colors[i].A };
    }
}

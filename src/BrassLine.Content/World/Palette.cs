/*
 * Holds the materials that the world builders put on their meshes. Each property is filled once
 * when the palette is constructed, and builders hand on the same instances, so changing a
 * material's colour here shows on every mesh that uses it, in both worlds. WorldContent makes one
 * palette and passes it to both templates. Code that needs a separately changing colour needs its
 * own material.
 */
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.World;

/// <summary>The shared materials of the world content; one palette per registration, shared by every copy.</summary>
public sealed class Palette
{
    /// <summary>
    /// Ground goes to the template "scene" and Ground2 to "scene2"; that argument is the only
    /// material in which the two registrations differ.
    /// </summary>
    public Material Ground { get; } = new("ground", new Color(0.36f, 0.60f, 0.30f));
    public Material Ground2 { get; } = new("ground2", new Color(0.66f, 0.58f, 0.50f));
    public Material Walkway { get; } = new("walkway", new Color(0.70f, 0.60f, 0.46f));
    public Material Kerb { get; } = new("kerb", new Color(0.56f, 0.48f, 0.38f));
    /// <summary>
    /// The resting plate of each pad made by PadBuilder.Plate; PadLit is the material handed to
    /// WorkLight for the same renderer.
    /// </summary>
    public Material PadBase { get; } = new("pad", new Color(0.92f, 0.92f, 0.88f));
    public Material PadCash { get; } = new("pad cash", new Color(0.98f, 0.78f, 0.20f));
    /// <summary>
    /// Frames the staff pads and also colours the hiring board, so a change here reaches both.
    /// </summary>
    public Material PadCoin { get; } = new("pad coin", new Color(0.35f, 0.70f, 0.98f));
    public Material PadPickUp { get; } = new("pad pick-up", new Color(0.35f, 0.85f, 0.45f));

    /// <summary>A pad's plate while the player stands where it works; its frame takes <see cref="Glow"/>.</summary>
    /// <summary>The lit colours as made: the worlds' pulse swings them from these, whatever it shows now.</summary>
    public static readonly Color PadLitColor = new(1.00f, 0.90f, 0.45f), GlowColor = new(1.00f, 0.88f, 0.25f);

    public Material PadLit { get; } = new("pad lit", PadLitColor) { Unlit = true };
    /// <summary>
    /// Shows as a dark rim round a bar's fill, which is a child 0.7 as deep. On a staff pad that is
    /// 0.32 * 0.7 = 0.224, leaving 0.048 on either side.
    /// </summary>
    public Material FillBack { get; } = new("fill back", new Color(0.12f, 0.12f, 0.14f)) { Unlit = true };
    public Material FillCash { get; } = new("fill cash", new Color(1.00f, 0.82f, 0.15f)) { Unlit = true };
    public Material FillCoin { get; } = new("fill coin", new Color(0.30f, 0.78f, 1.00f)) { Unlit = true };
    public Material SteelDark { get; } = new("steel dark", new Color(0.27f, 0.30f, 0.35f));
    public Material SteelLight { get; } = new("steel light", new Color(0.58f, 0.61f, 0.66f));
    public Material MachineOrange { get; } = new("machine", new Color(0.95f, 0.47f, 0.12f));
    public Material Rubber { get; } = new("rubber", new Color(0.13f, 0.13f, 0.15f));
    public Material Stripe { get; } = new("stripe", new Color(0.30f, 0.30f, 0.33f));
    public Material Brass { get; } = new("brass", new Color(0.88f, 0.68f, 0.28f));
    public Material Copper { get; } = new("copper", new Color(0.80f, 0.43f, 0.22f));
    public Material Blank { get; } = new("blank", new Color(0.52f, 0.52f, 0.55f));
    public Material Warning { get; } = new("warning", new Color(0.92f, 0.20f, 0.18f));
    public Material Wood { get; } = new("wood", new Color(0.62f, 0.42f, 0.25f));
    public Material Iron { get; } = new("iron", new Color(0.20f, 0.20f, 0.22f));
    public Material Bench { get; } = new("bench", new Color(0.20f, 0.45f, 0.85f));
    public Material Buoy { get; } = new("buoy", new Color(0.20f, 0.90f, 0.40f)) { Unlit = true };
    /// <summary>
    /// Besides lit frames, this is the resting frame of the "next" pad and the sill of its gate, so
    /// there only the plate changes material when the player steps on.
    /// </summary>
    public Material Glow { get; } = new("glow", GlowColor) { Unlit = true };
    public Material Crate { get; } = new("crate", new Color(0.72f, 0.52f, 0.3f));
    public Material Leaves { get; } = new("leaves", new Color(0.24f, 0.50f, 0.24f));
    public Material LeavesLight { get; } = new("leaves light", new Color(0.34f, 0.62f, 0.28f));
    public Material PropBarrel { get; } = new("barrel", new Color(0.25f, 0.5f, 0.75f));
    public Material Crystal { get; } = new("crystal", new Color(0.45f, 0.95f, 0.95f)) { Unlit = true };
    public Material VioletCrystal { get; } = new("violet crystal", new Color(0.75f, 0.45f, 1f)) { Unlit = true };
    public Material Stone { get; } = new("stone", new Color(0.32f, 0.3f, 0.4f));

    /// <summary>The still arrow over an area with nothing to buy; loaded by path as "Materials/Arrow2".</summary>
    public Material Arrow2 { get; } = new("Arrow2", new Color(0.55f, 0.55f, 0.58f));
}

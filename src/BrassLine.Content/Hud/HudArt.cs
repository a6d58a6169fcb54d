/*
 * Paints the HUD's sprites from signed-distance shapes, where a negative distance is inside and y
 * grows downwards. Each method creates its own SpritePainter, fills layers from back to front,
 * then calls Bleed and ToSprite, so no state passes between them. The order of the fills matters:
 * shadows and rims are painted as whole shapes, and later layers cover all but the part meant to
 * show. Insets keep shapes and their shadows within the canvas.
 */
using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using static BrassLine.Content.Hud.HudPalette;

namespace BrassLine.Content.Hud;

/// <summary>The HUD's panels, buttons and joystick, painted in code at the size they are shown.</summary>
internal static class HudArt
{
    /// <summary>A dark see-through pill: the counters and boost rows.</summary>
    public static Sprite Pill(string name, int width, int height)
    {
        var canvas = new SpritePainter(width, height);
        var half = new Vector2(width / 2f - 2f, height / 2f - 2f);
        // A corner radius equal to the half height turns the short ends into half circles, given a
        // width no smaller than the height.
        var pill = Shapes.RoundedBox(canvas.Centre, half, half.Y);
        canvas.Fill(pill, Night.WithAlpha(0.62f));
        // Keeps only a 3 px band inside the edge. At distance -1 the result is max(-1, -2) = -1,
        // inside; at -10 it is max(-10, 7) = 7, outside.
        canvas.Fill(Shapes.Intersect(pill, p => -(pill(p) + 3f)), new Color(1f, 1f, 1f, 0.22f));
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A big round glossy button face with a drop shadow.</summary>
    public static Sprite RoundButton(string name, Color light, Color face, Color rim)
    {
        const int size = 160;
        var canvas = new SpritePainter(size, size);
        // The centre is raised 4 px to balance the shadow, which drops 8. With r = 70.4 the rim
        // starts at y 5.6 and the shadow ends at 154.4, leaving 5.6 px at both ends.
        var c = new Vector2(size / 2f, size / 2f - 4f);
        var r = size * 0.44f;
        canvas.Fill(Shapes.Circle(c + new Vector2(0f, 8f), r), new Color(0f, 0f, 0f, 0.35f));
        canvas.Fill(Shapes.Circle(c, r), rim);
        // The gradient is measured from the rim's top and reaches the full face colour after 1.6
        // r, at about y 118, above the face's lower edge at about 139.
        canvas.Fill(Shapes.Circle(c, r - 7f), p => Color.Lerp(light, face, (p.Y - (c.Y - r)) / (1.6f * r)));
        // The gloss is the overlap of the inset face and a circle shifted upwards, a lens from
        // about y 20 to y 90.
        canvas.Fill(Shapes.Intersect(Shapes.Circle(c, r - 14f), Shapes.Circle(c - new Vector2(0f, r * 0.55f), r * 0.75f)), new Color(1f, 1f, 1f, 0.22f));
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>The joystick's ring: a faint disc with a light rim.</summary>
    public static Sprite JoystickRing(string name)
    {
        const int size = 256;
        var canvas = new SpritePainter(size, size);
        var c = canvas.Centre;
        canvas.Fill(Shapes.Circle(c, size * 0.48f), new Color(0f, 0f, 0f, 0.18f));
        canvas.Fill(Shapes.Ring(c, size * 0.46f, 7f), new Color(1f, 1f, 1f, 0.55f));
        // Four small arrowheads pointing outwards. At angle 0 the tip is 102.4 px right of the
        // centre, and the base lies 89.6 px out and reaches 10.24 px to either side.
        foreach (var angle in new[] { 0f, 90f, 180f, 270f })
        {
            var dir = Shapes.Direction(angle);
            var tip = c + dir * size * 0.40f;
            var side = new Vector2(-dir.Y, dir.X) * size * 0.04f;
            canvas.Fill(Shapes.Polygon(tip, tip - dir * size * 0.05f + side, tip - dir * size * 0.05f - side), new Color(1f, 1f, 1f, 0.5f));
        }
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>The joystick's knob: a soft white ball.</summary>
    public static Sprite JoystickKnob(string name)
    {
        const int size = 128;
        var canvas = new SpritePainter(size, size);
        var c = canvas.Centre;
        canvas.Fill(Shapes.Circle(c + new Vector2(0f, 5f), size * 0.44f), new Color(0f, 0f, 0f, 0.25f));
        canvas.FillEdgeToEdge(Shapes.Circle(c, size * 0.44f), new Color(1f, 1f, 1f, 0.95f), new Color(0.80f, 0.84f, 0.90f, 0.95f));
        canvas.Fill(Shapes.Ring(c, size * 0.30f, 4f), new Color(0.55f, 0.62f, 0.72f, 0.35f));
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A window panel: a cream card with an orange header band.</summary>
    public static Sprite Panel(string name, int width, int height, int header)
    {
        var canvas = new SpritePainter(width, height);
        var centre = canvas.Centre;
        // The insets leave room for the offsets below: the card spans y 6 to height - 14 and its
        // shadow ends at height - 4. For a height of 760 that is 6 to 746, with the shadow down to
        // 756.
        var half = new Vector2(width / 2f - 6f, height / 2f - 10f);
        var card = Shapes.RoundedBox(centre - new Vector2(0f, 4f), half, 44f);
        canvas.Fill(Shapes.RoundedBox(centre + new Vector2(0f, 6f), half, 44f), new Color(0f, 0f, 0f, 0.30f));
        canvas.Fill(card, OrangeDark);
        // Adding 7 to the distance shrinks the card by 7 px on each side, which leaves the dark
        // orange below visible as a border.
        var inner = (Func<Vector2, float>)(p => card(p) + 7f);
        canvas.FillEdgeToEdge(inner, Cream, Color.FromBytes(246, 232, 206));
        // The header is counted from the sprite's top, not the card's. The inner card starts at y
        // 13, so a header of 100 shows a band 87 px high.
        canvas.Fill(Shapes.Intersect(inner, p => p.Y - header), p => Color.Lerp(OrangeLight, Orange, p.Y / header));
        // A 6 px line centred on the header's lower edge, cut off at the border by the
        // intersection.
        canvas.Fill(Shapes.Intersect(inner, p => MathF.Abs(p.Y - header) - 3f), OrangeDark.WithAlpha(0.6f));
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A wide button with a darker lip underneath.</summary>
    public static Sprite WideButton(string name, int width, int height, Color light, Color face, Color lip)
    {
        var canvas = new SpritePainter(width, height);
        // Reserves 12 px of height for the lip and needs a height above 16 to stay positive. For
        // 122 the half height is 53: the face spans y 4 to 110, and the lip, 10 px lower, ends at
        // 120.
        var half = new Vector2(width / 2f - 4f, (height - 12f) / 2f - 2f);
        var top = new Vector2(width / 2f, half.Y + 4f);
        var radius = half.Y * 0.7f;
        canvas.Fill(Shapes.RoundedBox(top + new Vector2(0f, 10f), half, radius), lip);
        // The divisor is the y of the face's lower edge, so the blend reaches the full face colour
        // exactly there.
        canvas.Fill(Shapes.RoundedBox(top, half, radius), p => Color.Lerp(light, face, p.Y / (2f * half.Y + 4f)));
        canvas.Fill(Shapes.RoundedBox(top - new Vector2(0f, half.Y * 0.45f), new Vector2(half.X - 16f, half.Y * 0.32f), half.Y * 0.3f), new Color(1f, 1f, 1f, 0.22f));
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>The "watch an ad" mark: a white screen with a play triangle.</summary>
    public static Sprite VideoBadge(string name)
    {
        const int width = 72, height = 56;
        var canvas = new SpritePainter(width, height);
        var c = canvas.Centre;
        canvas.Fill(Shapes.RoundedBox(c, new Vector2(33f, 25f), 9f), Silver);
        // The triangle runs from -9 to +15 so that its centre of mass, at -1, sits near the
        // middle; centring its bounds would make it look shifted to the left.
        canvas.Fill(Shapes.Polygon(c + new Vector2(-9f, -13f), c + new Vector2(15f, 0f), c + new Vector2(-9f, 13f)), GreenDark);
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A red round close button with a white cross.</summary>
    public static Sprite CloseButton(string name)
    {
        const int size = 96;
        var canvas = new SpritePainter(size, size);
        var c = canvas.Centre;
        canvas.Fill(Shapes.Circle(c + new Vector2(0f, 4f), 42f), new Color(0f, 0f, 0f, 0.3f));
        canvas.Fill(Shapes.Circle(c, 42f), Color.White);
        canvas.FillEdgeToEdge(Shapes.Circle(c, 35f), Color.FromBytes(255, 104, 96), Red);
        var d = 13f;
        // The strokes reach about 24.4 px from the centre (13 times the root of 2, plus 6), well
        // within the red disc's 35.
        canvas.Fill(Shapes.Union(
            Shapes.Capsule(c + new Vector2(-d, -d), c + new Vector2(d, d), 6f),
            Shapes.Capsule(c + new Vector2(-d, d), c + new Vector2(d, -d), 6f)), Color.White);
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A little prize wheel: the spin button's icon.</summary>
    public static Sprite Wheel(string name)
    {
        const int size = 128;
        var canvas = new SpritePainter(size, size);
        var c = canvas.Centre;
        Color[] colours = [Red, Gold, Teal, Green, Purple, Orange, TealLight, GoldLight];
        canvas.Fill(Shapes.Circle(c, 58f), GoldDark);
        for (var i = 0; i < colours.Length; i++)
        {
            // Starts at the top and goes clockwise. The 45 degree step fits exactly eight colours,
            // so a change in their number needs a new step here and in the wedge.
            var from = i * 45f - 90f;
            // The triangle's far side lies about 74 px out, beyond the circle's 50, so the circle
            // alone shapes the outer edge.
            var wedge = Shapes.Intersect(Shapes.Circle(c, 50f), Shapes.Polygon(c, c + Shapes.Direction(from) * 80f, c + Shapes.Direction(from + 45f) * 80f));
            canvas.Fill(wedge, colours[i]);
        }
        canvas.Fill(Shapes.Circle(c, 12f), Color.White);
        canvas.Fill(Shapes.Circle(c, 7f), GoldRing);
        canvas.Fill(Shapes.Polygon(c + new Vector2(-10f, -62f), c + new Vector2(10f, -62f), c + new Vector2(0f, -44f)), Color.White);
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A soft round glow that fades to nothing.</summary>
    public static Sprite Glow(string name, Color colour)
    {
        const int size = 256;
        var canvas = new SpritePainter(size, size);
        var c = canvas.Centre;
        canvas.Fill(Shapes.Circle(c, size * 0.5f), p =>
        {
            var t = Vector2.Distance(p, c) / (size * 0.5f);
            // Squaring the falloff makes the glow fade without a visible rim: halfway out a
            // quarter of the alpha is left, at the edge none.
            return colour.WithAlpha(colour.A * (1f - t) * (1f - t));
        });
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A burst of rays behind a prize.</summary>
    public static Sprite Rays(string name, Color colour)
    {
        const int size = 256;
        var canvas = new SpritePainter(size, size);
        var c = canvas.Centre;
        for (var i = 0; i < 12; i++)
        {
            var angle = i * 30f;
            // Each ray is 18 degrees wide with a 12 degree gap to the next. Its far side is about
            // 128.4 px out, past the 128 px where the fade ends, so the straight cut doesn't show.
            var wedge = Shapes.Polygon(c, c + Shapes.Direction(angle - 9f) * 130f, c + Shapes.Direction(angle + 9f) * 130f);
            // The clamp matters at the ray's corners, 130 px out, where the alpha would otherwise
            // turn negative.
            canvas.Fill(wedge, p => colour.WithAlpha(colour.A * Math.Clamp(1f - Vector2.Distance(p, c) / 128f, 0f, 1f)));
        }
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A white disc (with a ring at its edge when <paramref name="ring"/> is set): badges and countdown dials.</summary>
    public static Sprite Disc(string name, int size, Color face, Color ring)
    {
        var canvas = new SpritePainter(size, size);
        var c = canvas.Centre;
        // Painted as a full disc; the face then covers all but the outer 6% of the size. For size
        // 100 the radii are 48 and 42. A see-through face would let this colour show through.
        canvas.Fill(Shapes.Circle(c, size * 0.48f), ring);
        canvas.FillEdgeToEdge(Shapes.Circle(c, size * 0.48f - size * 0.06f), face, Color.Lerp(face, Ink, 0.12f));
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A plain ring, drawn with a radial fill as a countdown.</summary>
    public static Sprite ThickRing(string name, int size, float thickness, Color colour)
    {
        var canvas = new SpritePainter(size, size);
        // Places the outer edge 1 px inside the canvas whatever the thickness: size 100 and
        // thickness 10 give radius 44, covering 39 to 49.
        canvas.Fill(Shapes.Ring(canvas.Centre, size / 2f - thickness / 2f - 1f, thickness), colour);
        return canvas.Bleed().ToSprite(name);
    }

    /// <summary>A white rounded card, tinted where it is used.</summary>
    public static Sprite Card(string name, int width, int height)
    {
        var canvas = new SpritePainter(width, height);
        var half = new Vector2(width / 2f - 1f, height / 2f - 1f);
        // The cap keeps the corners from exceeding the half height: a height of 40 gives radius 19
        // and fully round ends, a height of 100 gives 36.
        canvas.Fill(Shapes.RoundedBox(canvas.Centre, half, MathF.Min(36f, half.Y)), Color.White);
        return canvas.Bleed().ToSprite(name);
    }
}

using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>What an image command draws: a sprite (none: a plain rectangle) and how much of it.</summary>
public readonly record struct UiImageDraw(Sprite? Sprite, ImageType Type, FillMethod FillMethod, int FillOrigin,
    float FillAmount, bool FillClockwise);

using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.UI;

/// <summary>What an image command draws: a sprite (none: a plain rectangle) and how much of it.</summary>
public readonly record struct UiImageDraw(Sprite? Sprite, ImageType Type, FillMethod FillMethod, int FillOrigin,
    float FillAmount, bool FillClockwise);

using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>A font's glyphs and atlas picture, made in raylib's memory and handed to the texture upload.</summary>
public readonly record struct BakedFont(int Size, int GlyphCount, nint Glyphs, nint Recs, Image Atlas);

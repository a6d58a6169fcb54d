using BrassLine.Desktop.Audio;
using BrassLine.Desktop.Rendering;

namespace BrassLine.Desktop.Window;

/// <summary>What a start began on worker threads before the window opens, for the window to take once it is open.</summary>
internal sealed record StartWork(Task<BakedFont[]> Fonts, SoundOpening Sound);

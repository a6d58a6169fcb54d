namespace BrassLine.Desktop.Rendering;

/// <summary>
/// What the renderer did in its last frame: its mesh draw calls, one per plain draw and one per instanced batch.
/// The 2D batches raylib flushes on its own (sprites, text, UI) are not counted.
/// </summary>
public sealed class RenderStats
{
    public int DrawCalls { get; private set; }

    internal void BeginFrame() => DrawCalls = 0;

    internal void CountDraw() => DrawCalls++;
}

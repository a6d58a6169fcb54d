namespace BrassLine.Desktop.Rendering;

/// <summary>
/// What the scene renderer asked of the GPU in its last frame: draw calls (one per mesh draw, instanced group or
/// batch of quads) and the triangles they cover. The frame readout and the benchmarks read it.
/// </summary>
public sealed class RenderStats
{
    public int DrawCalls { get; private set; }

    public long Triangles { get; private set; }

    internal void Clear()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    internal void Add(int drawCalls, long triangles)
    {
        DrawCalls += drawCalls;
        Triangles += triangles;
    }
}

using BrassLine.Desktop.Rendering;
using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Window;

/// <summary>
/// Measures the host's frames. A host with an observer does not pace its frames and gives the engine the
/// observer's fixed step, so a slow frame does not change what the next one shows.
/// </summary>
public interface IFrameObserver
{
    /// <summary>The engine step of every frame, in seconds.</summary>
    float FixedStep { get; }

    /// <summary>Once the first scene is built, before the first frame; it may step the engine to prepare.</summary>
    void Begin(EngineContext context);

    void BeforeStep();

    void AfterStep();

    /// <summary>After the frame is on screen, with what the scene renderer drew.</summary>
    void AfterFrame(RenderStats stats);

    /// <summary>After the last frame, before the window closes.</summary>
    void End();
}

using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Tests.Tweening;

/// <summary>A fresh engine context per test, stepped at a fixed 60 frames per second.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected TweenTestBase() => Context = new EngineContext();

    protected EngineContext Context { get; }

    public void Dispose()
    {
        Context.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Context.Step(Frame);
    }
}

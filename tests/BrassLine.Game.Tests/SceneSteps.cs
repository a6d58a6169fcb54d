namespace BrassLine.Game.Tests;

/// <summary>
/// A whole-game scene written as the steps a tester would take: things done, waits until the game has got
/// somewhere, and checks of what it shows, added in order and run in order by <see cref="Run"/>. A step that fails
/// names itself and its place in the scene, so a red test tells what the player was doing.
/// </summary>
public sealed class SceneSteps(Action? frame = null)
{
    private readonly List<(string Name, Action Run)> _steps = [];

    /// <summary>Something the player or the game does.</summary>
    public void AddStep(string name, Action action) => _steps.Add((name, action));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void AddUntilStep(string name, Func<bool> condition, int maxFrames = 600) =>
        _steps.Add((name, () => Wait(condition, maxFrames)));

    /// <summary>A check of what the game shows at this point.</summary>
    public void AddAssert(string name, Action check) => _steps.Add(("check that " + name, check));

    public void Run()
    {
        for (var i = 0; i < _steps.Count; i++)
        {
            var (name, run) = _steps[i];
            try
            {
                run();
            }
            catch (Exception e)
            {
                throw new SceneStepException($"Step {i + 1} of {_steps.Count} failed: {name}.", e);
            }
        }
    }

    private void Wait(Func<bool> condition, int maxFrames)
    {
        var step = frame ?? throw new InvalidOperationException("This scene has no frames to wait for; give it a frame step.");
        for (var f = 0; f < maxFrames; f++)
        {
            if (condition())
                return;
            step();
        }
        Assert.Fail($"It did not happen within {maxFrames} frames.");
    }
}

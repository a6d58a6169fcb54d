namespace BrassLine.Engine.Runtime;

/// <summary>
/// A value that every engine context holds for itself, where a static field would hold one for the whole process.
/// A new context starts with it unset, so games side by side (tests on their threads) never share one and a game
/// that starts again starts fresh.
/// </summary>
public sealed class ContextLocal<T> where T : class
{
    private readonly int _slot = EngineContext.ReserveLocal();

    /// <summary>The current context's value; nothing until it is set there.</summary>
    public T? Value
    {
        get => EngineContext.Current.GetLocal<T>(_slot);
        set => EngineContext.Current.SetLocal(_slot, value);
    }

    /// <summary>The current context's value, or nothing when no context runs on this thread.</summary>
    public T? Peek() => EngineContext.CurrentOrNone?.GetLocal<T>(_slot);
}

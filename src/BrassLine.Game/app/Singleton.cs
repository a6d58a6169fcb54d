using BrassLine.Engine.Runtime;

namespace BrassLine.Game.App;

/// <summary>The running game's instance, created on first access; every engine context has its own.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>, new()
{
    private static readonly ContextLocal<T> Held = new();

    public static T Instance => Held.Value ?? (Held.Value = new T());
}

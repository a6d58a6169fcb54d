using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.App;

/// <summary>
/// A singleton that lives on a scene object because it needs frame calls or routines. The first component
/// registered or found wins; a later one destroys itself on creation. Every engine context has its own.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private static readonly ContextLocal<T> Held = new();

    public static T Instance
    {
        get
        {
            var instance = Held.Value;
            if (instance is null || instance.IsDestroyed)
            {
                var found = EngineContext.Current.Scene.FindObjectOfType<T>();
                if (found is null)
                {
                    var host = new GameObject(typeof(T).Name);
                    found = host.AddComponent<T>();
                }
                Held.Value = instance = found;
            }
            return instance;
        }
    }

    /// <summary>Whether an instance exists, without creating one.</summary>
    public static bool HasInstance => Held.Peek() is { IsDestroyed: false };

    protected override void Awake()
    {
        if (!ReferenceEquals(Instance, this))
        {
            GameObject.Destroy(GameObject);
            DevLog.Warning("has instance destory " + typeof(T).Name);
        }
    }
}

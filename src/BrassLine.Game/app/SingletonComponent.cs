using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.App;

/// <summary>
/// A singleton that lives on a scene object because it needs frame calls or routines. The first component
/// registered or found wins; a later one destroys itself on creation.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                var found = EngineContext.Current.Scene.FindObjectOfType<T>();
                if (found is null)
                {
                    var host = new GameObject(typeof(T).Name);
                    found = host.AddComponent<T>();
                }
                if (instance is null)
                    SingletonRegistry.Track(() => instance = null);
                instance = found;
            }
            return instance;
        }
    }

    /// <summary>Whether an instance exists, without creating one.</summary>
    public static bool HasInstance => instance is { IsDestroyed: false };

    protected override void Awake()
    {
        if (!ReferenceEquals(Instance, this))
        {
            GameObject.Destroy(GameObject);
            DevLog.Warning("has instance destory " + typeof(T).Name);
        }
    }
}

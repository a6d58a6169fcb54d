using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.App;

/// <summary>
/// A singleton that lives on a scene object because it needs frame calls or routines. The first component
/// registered or found wins; a later one destroys itself on creation.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private static T? s_instance;

    public static T Instance
    {
        get
        {
            if (s_instance is null || s_instance.IsDestroyed)
            {
                var found = EngineContext.Current.Scene.FindObjectOfType<T>();
                if (found is null)
                {
                    var host = new GameObject(typeof(T).Name);
                    found = host.AddComponent<T>();
                }
                if (s_instance is null)
                    SingletonRegistry.Track(() => s_instance = null);
                s_instance = found;
            }
            return s_instance;
        }
    }

    /// <summary>Whether an instance exists, without creating one.</summary>
    public static bool HasInstance => s_instance is { IsDestroyed: false };

    protected override void Awake()
    {
        if (!ReferenceEquals(Instance, this))
        {
            GameObject.Destroy(GameObject);
            DevLog.Warning("has instance destory " + typeof(T).Name);
        }
    }
}

namespace BrassLine.Game.App;

/// <summary>A process-wide instance created on first access; it lives until the process ends.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>, new()
{
    private static T? s_instance;

    public static T Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = new T();
                SingletonRegistry.Track(() => s_instance = null);
            }
            return s_instance;
        }
    }
}

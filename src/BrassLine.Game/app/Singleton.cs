namespace BrassLine.Game.App;

/// <summary>A process-wide instance created on first access; it lives until the process ends.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new T();
                SingletonRegistry.Track(() => instance = null);
            }
            return instance;
        }
    }
}

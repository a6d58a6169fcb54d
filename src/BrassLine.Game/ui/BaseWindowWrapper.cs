using BrassLine.Game.App;

namespace BrassLine.Game.Ui;

/// <summary>The base of every concrete window: <see cref="Instance"/> reaches the one window of its class.</summary>
public abstract class BaseWindowWrapper<T> : BaseWindow where T : BaseWindowWrapper<T>
{
    private static T? instance_;

    /// <summary>
    /// The window, made (hidden, not opened) on first use; nothing when its layout is missing.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (instance_ is null || instance_.IsDestroyed)
            {
                instance_ = WindowMgr.Instance.GetWindow(typeof(T).Name) as T;
                if (instance_ is not null)
                    SingletonRegistry.Track(() => instance_ = null);
            }
            return instance_;
        }
    }
}

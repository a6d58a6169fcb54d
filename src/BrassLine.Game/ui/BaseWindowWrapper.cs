using BrassLine.Engine.Runtime;

namespace BrassLine.Game.Ui;

/// <summary>The base of every concrete window: <see cref="Instance"/> reaches the running game's one window of its class.</summary>
public abstract class BaseWindowWrapper<T> : BaseWindow where T : BaseWindowWrapper<T>
{
    private static readonly ContextLocal<T> Held = new();

    /// <summary>
    /// The window, made (hidden, not opened) on first use; nothing when its layout is missing.
    /// </summary>
    public static T? Instance
    {
        get
        {
            var instance = Held.Value;
            if (instance is null || instance.IsDestroyed)
                Held.Value = instance = WindowMgr.Instance.GetWindow(typeof(T).Name) as T;
            return instance;
        }
    }
}

using BrassLine.Engine.Scene;

namespace BrassLine.Game.Meta;

/// <summary>One row of the pause menu, bound to a setting: it shows the setting and changes it.</summary>
public abstract class SettingRow
{
    /// <summary>Shows the setting's current value.</summary>
    public abstract void Refresh();

    /// <summary>Starts listening to the row's buttons, for one opening of the menu.</summary>
    public abstract void Bind();

    public abstract void Unbind();

    protected static T? Find<T>(GameObject row, string path) where T : Component =>
        row.Transform.Find(path)?.GameObject.GetComponent<T>();
}

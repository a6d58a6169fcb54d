using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.App.Assets;

/// <summary>
/// Turns short names into resource paths and loads them. No cache: every load asks the resource store again.
/// Templates are prefab recipes or live objects; a live object comes back wrapped as a prefab that copies it.
/// </summary>
public sealed class LocalAssetMgr : Singleton<LocalAssetMgr>
{
    public const string basic_ui = "ui/";
    public const string basic_refdata = "refdata/";
    public const string basic_music = "Sound/";

    /// <summary>A window's layout lies here, followed by the window's class name.</summary>
    public const string WINDOW_LAYOUT_PREFIX = "ui/Win_";

    /// <summary>Loads a table and hands it to <paramref name="callback"/> at once, also when it is absent.</summary>
    public void Load_RefData(string name, Action<TextAsset?> callback)
    {
        var path = basic_refdata + name;
        var asset = Resources.Load<TextAsset>(path);
        if (asset is null)
            DevLog.Error("Failed Load_RefData from " + path);
        callback(asset);
    }

    /// <summary>A window layout.</summary>
    public Prefab? Load_UI(string name) => LoadTemplate(WINDOW_LAYOUT_PREFIX + name, "Failed UIPrb_Local from ");

    public Prefab? Load_Prefab(string name) => LoadTemplate("Prefab/" + name, "Failed Load_Prefab from ");

    /// <summary>A UI template such as the window mask or the empty-area closer.</summary>
    public Prefab? Load_UIPrefab(string name) => LoadTemplate(basic_ui + "Prefab/" + name, "Failed Load_UIPrefab from ");

    public Sprite? Load_UISprite(string pack, string name)
    {
        var path = $"Atlas/{pack}/{name}";
        var sprite = Resources.Load<Sprite>(path);
        if (sprite is null)
            DevLog.Error("Load_UISprite: sprite = " + path + ", failed!");
        return sprite;
    }

    public object? Load_Music(string name)
    {
        var path = basic_music + name;
        var clip = Resources.Load<object>(path);
        if (clip is null)
            DevLog.Error("Failed Load_Music from " + path);
        return clip;
    }

    public T? Load_Asset<T>(string path, string name) where T : class
    {
        var asset = Resources.Load<T>(path + "/" + name);
        if (asset is null)
            DevLog.Error("Failed Load_Asset from " + path + "/" + name);
        return asset;
    }

    private static Prefab? LoadTemplate(string path, string error)
    {
        switch (Resources.Load<object>(path))
        {
            case Prefab prefab:
                return prefab;
            case GameObject live:
                return new Prefab(live.Name, () => GameObject.Instantiate(live));
            default:
                DevLog.Error(error + path);
                return null;
        }
    }
}

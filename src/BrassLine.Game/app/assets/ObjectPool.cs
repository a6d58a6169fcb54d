using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.App.Assets;

/// <summary>
/// Makes copies of templates and keeps copies that are no longer needed, inactive, for reuse. A copy is named
/// after its template followed by "(Clone)" and is pooled under its name at the time it comes back.
/// Nothing is reset on the way in or out except parent, name and activation: users reset what they need.
/// </summary>
public sealed class ObjectPool : Singleton<ObjectPool>, IManager
{
    private const string CLONE_SUFFIX = "(Clone)";

    /// <summary>Idle copies by copy name, oldest first.</summary>
    public readonly Dictionary<string, List<GameObject>> poolDic = [];

    /// <summary>Loaded templates by template name; the first path a name was loaded from wins.</summary>
    public readonly Dictionary<string, Prefab> GODic = [];

    /// <summary>Shared assets handed out by <see cref="GetObj{T}"/>.</summary>
    public readonly Dictionary<string, List<object>> allPoolDic = [];

    private readonly HashSet<GameObject> allIdle = [];
    private Transform? poolTrans;

    public Transform? PoolTrans => poolTrans;

    public Transform? GetTrans() => poolTrans;

    /// <summary>Makes the root that idle copies hang under. Copies fetched before keep working.</summary>
    public void Init()
    {
        var root = new GameObject("Pool");
        root.DontDestroyOnLoad();
        poolTrans = root.Transform;
    }

    public GameObject? Get(string name, Transform? parent, bool isResetPos) => GetGO(null, name, parent, isResetPos);

    /// <summary>A copy under the pool root.</summary>
    public GameObject? Get(string name, bool isResetPos) => GetGO(null, name, poolTrans, isResetPos);

    public GameObject? Get(string? path, string name, Transform? parent, bool isResetPos) => GetGO(path, name, parent, isResetPos);

    /// <summary>A copy under the pool root.</summary>
    public GameObject? Get(string? path, string name, bool isResetPos) => GetGO(path, name, poolTrans, isResetPos);

    /// <summary>
    /// An active copy under <paramref name="parent"/>: the oldest idle one (keeping its world position), else a
    /// new one (keeping the template's local placement). Nothing when the template is missing.
    /// </summary>
    public GameObject? GetGO(string? path, object name, Transform? parent, bool isResetPos)
    {
        var key = name.ToString() ?? string.Empty;
        var copyName = key + CLONE_SUFFIX;
        GameObject copy;
        if (poolDic.TryGetValue(copyName, out var idle) && idle.Count > 0)
        {
            copy = idle[0];
            idle.RemoveAt(0);
            allIdle.Remove(copy);
            copy.Transform.SetParent(parent, worldPositionStays: true);
        }
        else
        {
            if (!GODic.TryGetValue(key, out var template))
            {
                template = LocalAssetMgr.Instance.Load_Prefab(path is null ? key : path + "/" + key);
                if (template is null)
                    return null;
                GODic[key] = template;
            }
            copy = template.Instantiate(parent);
        }
        copy.Name = copyName;
        if (isResetPos)
        {
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        }
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Gives a copy back under its current name. A copy that is already idle is left as it is, so that it can
    /// never be handed out twice.
    /// </summary>
    public GameObject Recycle(GameObject o, bool isResetParent)
    {
        if (!allIdle.Add(o))
            return o;
        if (!poolDic.TryGetValue(o.Name, out var idle))
        {
            idle = [];
            poolDic[o.Name] = idle;
        }
        idle.Add(o);
        if (isResetParent)
            o.Transform.SetParent(poolTrans, worldPositionStays: true);
        o.SetActive(false);
        return o;
    }

    /// <summary>A shared asset (not a copy), such as a material, loaded from path + "/" + name.</summary>
    public T? GetObj<T>(string path, string name) where T : class
    {
        var copyName = name + CLONE_SUFFIX;
        object? asset;
        if (allPoolDic.TryGetValue(copyName, out var list) && list.Count > 0)
        {
            asset = list[0];
            list.RemoveAt(0);
        }
        else
        {
            asset = LocalAssetMgr.Instance.Load_Asset<T>(path, name);
            if (asset is null)
                return null;
            if (list is null)
            {
                list = [];
                allPoolDic[copyName] = list;
            }
            list.Add(asset);
        }
        Rename(asset, copyName);
        return asset as T;
    }

    /// <summary>Forgets every idle copy, template and asset without destroying anything.</summary>
    public void Clear()
    {
        allPoolDic.Clear();
        poolDic.Clear();
        GODic.Clear();
        allIdle.Clear();
    }

    // Pictures keep their names: they are immutable and shared by every game of the process.
    private static void Rename(object asset, string name)
    {
        if (asset is Material material)
            material.Name = name;
    }
}

using System.Collections;
using BrassLine.Game.App.Assets;

namespace BrassLine.Game.App.RefData;

/// <summary>Loads reference tables into the record caches, one routine per table.</summary>
public abstract class BaseRefDataMgr<T> : Singleton<T> where T : BaseRefDataMgr<T>, new()
{
    /// <summary>Table loads requested and not yet finished.</summary>
    protected int pendings;

    private readonly List<string> damaged = [];

    /// <summary>
    /// The loaded tables the game cannot run without that were missing or had no rows, each as
    /// "refdata/units is missing"; empty when every table loaded.
    /// </summary>
    public IReadOnlyList<string> damagedTables => damaged;

    /// <summary>Loads the table of record class <typeparamref name="TValue"/> into <paramref name="map"/>.</summary>
    public IEnumerator Co_LoadGeneric<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        pendings++;
        var name = D2TableMgr.TableName<TValue>();
        LocalAssetMgr.Instance.Load_RefData(name, resource =>
        {
            var parsed = D2TableMgr.LoadTable(resource, fieldLine: 2, contentLine: 3);
            if (resource is null || parsed.Count == 0)
                damaged.Add(LocalAssetMgr.basic_refdata + name + (resource is null ? " is missing" : " is empty"));
            if (D2TableMgr.LoadByTable(map, parsed))
                pendings--;
        });
        while (pendings >= 1)
            yield return null;
    }
}

using System.Collections;

namespace BrassLine.Game.App;

/// <summary>Loads reference tables into the record caches, one routine per table.</summary>
public abstract class BaseRefDataMgr<T> : Singleton<T> where T : BaseRefDataMgr<T>, new()
{
    /// <summary>Table loads requested and not yet finished.</summary>
    protected static int pendings;

    /// <summary>Loads the table of record class <typeparamref name="TValue"/> into <paramref name="map"/>.</summary>
    public IEnumerator Co_LoadGeneric<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        pendings++;
        LocalAssetMgr.Instance.Load_RefData(D2TableMgr.TableName<TValue>(), resource =>
        {
            var parsed = D2TableMgr.LoadTable(resource, fieldLine: 2, contentLine: 3);
            if (D2TableMgr.LoadByTable(map, parsed))
                pendings--;
        });
        while (pendings >= 1)
            yield return null;
    }
}

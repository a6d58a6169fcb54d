namespace BrassLine.Game.Economy;

/// <summary>The nest records of one world, indices 1 to 10 in ascending order.</summary>
public sealed class NestGroup
{
    private readonly SortedDictionary<int, NestInfo> infoDic = [];

    public NestGroup(int worldID)
    {
        this.worldID = worldID;
        nestCount = 10;
        for (var index = 1; index <= nestCount; index++)
            infoDic.Add(index, new NestInfo(this, index));
    }

    public int worldID { get; }
    public int nestCount { get; }

    /// <summary>Cash per second of the group's unlocked nests.</summary>
    public double secondIncome { get; private set; }

    /// <summary>Product coins per second of the group's unlocked nests.</summary>
    public float secondProductCoin { get; private set; }

    /// <summary>The records in index order.</summary>
    public IEnumerable<NestInfo> Infos => infoDic.Values;

    public NestInfo? GetInfo(int index) => infoDic.GetValueOrDefault(index);

    public void CheckIncome()
    {
        secondIncome = 0;
        secondProductCoin = 0;
        foreach (var info in infoDic.Values)
        {
            if (!info.IsUnlock())
                continue;
            secondIncome += info.secondIncome;
            secondProductCoin += info.secondProductCoin;
        }
    }

    public void SaveData()
    {
        foreach (var info in infoDic.Values)
            info.SaveData();
    }
}

namespace BrassLine.Game.App.RefData;

/// <summary>
/// An upgrade line of the staff tables: one row per stat, the stat named in the column called after its
/// enumeration ("HRUpgradeType", "ManagerUpgradeType").
/// </summary>
public abstract class RefUpgradeLine<T, TType> : RefBase<T>
    where T : RefUpgradeLine<T, TType>, new()
    where TType : struct, Enum
{
    public int Index { get; private set; }
    public string IconStr { get; private set; } = string.Empty;
    public string Desc { get; private set; } = string.Empty;

    /// <summary>A line's maximum when its cell makes no sense: the smallest that lights one star per level.</summary>
    public const int DEFAULT_MAX = 5;

    /// <summary>The most levels a line may have; a hire line much longer would send out more workers than a frame carries.</summary>
    public const int HIGHEST_MAX = 100;

    /// <summary>The highest level; a multiple of 5, one star per fifth.</summary>
    public int Max { get; private set; }

    protected TType UpgradeType { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int line)
    {
        base.LoadByLine(row, line);
        Index = GetInt("Index");
        UpgradeType = GetEnum<TType>(typeof(TType).Name);
        IconStr = GetString("IconStr");
        Desc = GetString("Desc");
        Max = GetInt("Max", 1, HIGHEST_MAX, DEFAULT_MAX);
    }
}

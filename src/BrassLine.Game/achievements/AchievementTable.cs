using BrassLine.Engine.Runtime;

namespace BrassLine.Game.Achievements;

/// <summary>The achievements, in the order the window lists them. The content registers it under <see cref="PATH"/>.</summary>
public sealed class AchievementTable(IReadOnlyList<AchievementRow> rows)
{
    public const string PATH = "Data/Achievements";

    public static readonly AchievementTable Empty = new([]);

    public IReadOnlyList<AchievementRow> Rows { get; } = rows;

    public static AchievementTable Loaded => Resources.Load<AchievementTable>(PATH) ?? Empty;

    /// <summary>The medal pictures by icon, under this folder.</summary>
    public const string ICON_ATLAS = "Atlas/Achievements/";
}

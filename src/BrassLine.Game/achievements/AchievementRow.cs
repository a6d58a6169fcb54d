namespace BrassLine.Game.Achievements;

/// <summary>
/// One achievement: earned once <paramref name="Measure"/> reaches <paramref name="Amount"/>. Its key in the save
/// is "Ach_" + <paramref name="Id"/>, so the id never changes once shipped.
/// </summary>
public sealed record AchievementRow(string Id, AchievementIcon Icon, string Title, string Detail, AchievementMeasure Measure, double Amount);

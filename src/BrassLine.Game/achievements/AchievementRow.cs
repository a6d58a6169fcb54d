namespace BrassLine.Game.Achievements;

/// <summary>
/// One achievement: earned once <paramref name="Measure"/> reaches <paramref name="Amount"/>. Its key in the save
/// is "Ach_" + <paramref name="Id"/>, so the id never changes once shipped; its title and what it asks are the text
/// table's "achievement." + id and "achievement." + id + ".detail".
/// </summary>
public sealed record AchievementRow(string Id, AchievementIcon Icon, AchievementMeasure Measure, double Amount);

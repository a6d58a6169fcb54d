namespace BrassLine.Game.Achievements;

/// <summary>The picture of an achievement's medal; the content paints one for each.</summary>
public enum AchievementIcon
{
    Cash,
    Bullet,
    Gun,
    Star,
    Wrench,
    Worker,
    World,
    Ad,
    Wheel,
    Calendar,
    Clock,
    Flag,
    Bolt,
    Moon,
}

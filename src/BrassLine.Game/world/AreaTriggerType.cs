namespace BrassLine.Game.World;

/// <summary>Whether something entered or left a pad's trigger volume.</summary>
public enum AreaTriggerType
{
    In = 0,
    Out = 1,
}

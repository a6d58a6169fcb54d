namespace BrassLine.Game.Player;

/// <summary>Whether the player character stands or runs.</summary>
public enum PlayerState
{
    None = 0,
    Idle = 1,
    Run = 2,
}

namespace BrassLine.Game.Player;

/// <summary>The player character's state, shared by the manager and the view.</summary>
public sealed class PlayerItemInfo
{
    public PlayerState PlayerState { get; internal set; } = PlayerState.Idle;
}

namespace BrassLine.Game.Ui;

public enum UIMaskState
{
    /// <summary>Free to be lent to a window.</summary>
    None = 0,
    Use = 1,
}

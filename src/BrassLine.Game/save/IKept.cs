namespace BrassLine.Game.Save;

/// <summary>Something the game keeps between sessions beside its balances and levels: it writes its keys when asked.</summary>
public interface IKept
{
    /// <summary>Writes what it holds now under its keys.</summary>
    void Keep();
}

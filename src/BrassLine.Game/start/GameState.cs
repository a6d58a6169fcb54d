namespace BrassLine.Game.Start;

/// <summary>The game's states. The game itself only enters <see cref="Loading"/> and <see cref="Battle"/>.</summary>
public enum GameState
{
    None = 0,
    Loading = 1,
    Main = 2,
    Battle = 3,
    GameOver = 4,
}

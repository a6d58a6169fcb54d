using BrassLine.Game.Start;

namespace BrassLine.Content.Ui;

/// <summary>
/// Window groups. The state windows use the number of their state, so a state switch closes them and the game
/// tells them from pop-ups; pop-ups use groups of their own above that range, so a switch of the battle state
/// leaves them alone.
/// </summary>
internal static class WindowGroups
{
    public const int Loading = (int)GameState.Loading;
    public const int Main = (int)GameState.Main;
    public const int Battle = (int)GameState.Battle;
    public const int GameOver = (int)GameState.GameOver;
    public const int Tip = 10;
    public const int Rate = 11;
    public const int FlyReward = 12;
    public const int Offline = 13;
    public const int Rest = 14;
    public const int Spin = 15;
    public const int Pause = 16;

    /// <summary>The pages the pause menu opens over itself (achievements, statistics, help, backups): one at a time.</summary>
    public const int PausePage = 17;
}

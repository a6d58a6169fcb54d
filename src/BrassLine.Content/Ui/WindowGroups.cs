namespace BrassLine.Content;

/// <summary>
/// Window groups. The state windows use the number of their state (0 to 4), so a state switch closes them;
/// pop-ups use groups of their own above that range, so a switch of the battle state leaves them alone.
/// </summary>
internal static class WindowGroups
{
    public const int Loading = 1;
    public const int Main = 2;
    public const int Battle = 3;
    public const int GameOver = 4;
    public const int Tip = 10;
    public const int Rate = 11;
    public const int FlyReward = 12;
    public const int Offline = 13;
    public const int Rest = 14;
    public const int Spin = 15;
}

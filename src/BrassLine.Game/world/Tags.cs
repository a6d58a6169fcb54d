namespace BrassLine.Game.World;

/// <summary>The tags the game tells scene objects apart by.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string AI = "AI";
    public const string Money = "Money";
    public const string UICamera = "UICamera";
    public const string Next = "Next";
}

namespace BrassLine.Game.World;

/// <summary>The tags the game tells scene objects apart by.</summary>
public static class Tags
{
    public const string PLAYER = "Player";
    public const string AI = "AI";
    public const string MONEY = "Money";
    public const string UI_CAMERA = "UICamera";
    public const string NEXT = "Next";
}

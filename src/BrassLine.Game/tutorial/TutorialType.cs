namespace BrassLine.Game.Tutorial;

/// <summary>The tutorial's steps, in the order a new player meets them. Values are stored.</summary>
public enum TutorialType
{
    UnlockNest = 0,
    PickUpEgg = 1,
    ToSale = 2,
    ColletMoney = 3,
    ToGYM = 4,
    NestLine = 5,
    Stop = 6,
}

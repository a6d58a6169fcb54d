using BrassLine.Game.Goals;
using BrassLine.Game.Staff;
using static BrassLine.Game.Goals.GoalKind;

namespace BrassLine.Content.Goals;

/// <summary>
/// The goal track after the tutorial, through both worlds in the order they are played. Each row pays seconds of
/// the income the player has when the goal comes up (cash, and product coins at the guns' coin rate), with a floor
/// for the first goals, when the income is still small. A goal's line is its title, with the progress after it for
/// a goal of amounts: titles stay short enough for one line of the HUD's prompt, and name the stations as their
/// pads do (GUN 2, HIRE).
/// </summary>
public static class GoalRows
{
    private const int Speed = (int)ManagerUpgradeType.Speed;
    private const int Capacity = (int)ManagerUpgradeType.Capacity;

    public static GoalTrack Track { get; } = new(
    [
        // World 0: the first gun grows, the second gun, the first worker.
        new(GunLevel, 0, 1, 2, 60, 30, MinCash: 120, MinCoins: 40),
        new(MachineLevel, 0, 0, 2, 60, 30, MinCash: 150, MinCoins: 40),
        new(GunLevel, 0, 1, 3, 60, 30, MinCash: 200, MinCoins: 50),
        new(Deliver, 0, 0, 30, 75, 40, MinCash: 300, MinCoins: 60),
        new(GunLevel, 0, 1, 5, 75, 40, MinCash: 400, MinCoins: 80),
        new(Collect, 0, 0, 90, 75, 40, MinCash: 500, MinCoins: 100),
        new(BuyGun, 0, 2, 1, 60, 60, MinCoins: 150),
        new(GymLevel, 0, Capacity, 2, 45, 40),
        new(OpenHiring, 0, 0, 1, 60, 60),
        new(Hire, 0, 0, 1, 60, 40),
        new(GunLevel, 0, 2, 5, 60, 30),
        new(MachineLevel, 0, 0, 3, 60, 30),
        new(GunLevel, 0, 1, 10, 60, 30),
        new(Collect, 0, 0, 120, 75, 40),
        new(BuyGun, 0, 3, 1, 60, 40),
        new(Hire, 0, 0, 2, 60, 40),
        new(Income, 0, 0, 500, 60, 30),
        new(GymLevel, 0, Speed, 3, 45, 40),
        new(Deliver, 0, 0, 150, 75, 40),
        // Gun 4 costs more than a quarter of an hour of this income: the line grows first.
        new(GunLevel, 0, 3, 5, 60, 30),
        new(MachineLevel, 0, 0, 4, 60, 30),
        new(Hire, 0, 0, 3, 60, 40),
        new(GunLevel, 0, 2, 10, 60, 30),
        new(BuyGun, 0, 4, 1, 60, 40),
        new(MachineLevel, 0, 0, 5, 60, 30),
        new(GunLevel, 0, 3, 10, 60, 30),
        new(MachineLevel, 0, 0, 6, 60, 30),
        new(GunLevel, 0, 4, 5, 60, 30),
        new(BuyGun, 0, 5, 1, 60, 40),
        new(Income, 0, 0, 50_000, 60, 30),
        new(Collect, 0, 0, 180, 75, 40),
        new(BuyGun, 0, 6, 1, 60, 40),
        new(GunLevel, 0, 1, 25, 60, 30),
        new(Hire, 0, 0, 5, 60, 40),
        new(BuyGun, 0, 7, 1, 60, 40),
        new(MachineLevel, 0, 0, 8, 60, 30),
        new(BuyGun, 0, 8, 1, 60, 40),
        new(GymLevel, 0, Capacity, 10, 45, 40),
        new(BuyGun, 0, 9, 1, 60, 40),
        new(Income, 0, 0, 5e9, 60, 30),
        new(BuyGun, 0, 10, 1, 60, 40),
        new(OpenWorld, 0, 1, 1, 90, 60),

        // World 1: the same climb, a hundred billion times dearer.
        new(BuyGun, 1, 1, 1, 60, 40),
        new(MachineLevel, 1, 0, 2, 60, 30),
        new(OpenHiring, 1, 0, 1, 60, 60),
        new(Hire, 1, 0, 1, 60, 40),
        new(GunLevel, 1, 1, 10, 60, 30),
        new(BuyGun, 1, 2, 1, 60, 40),
        new(Deliver, 1, 0, 500, 75, 40),
        new(BuyGun, 1, 3, 1, 60, 40),
        new(Hire, 1, 0, 3, 60, 40),
        new(BuyGun, 1, 4, 1, 60, 40),
        new(BuyGun, 1, 5, 1, 60, 40),
        new(GunLevel, 1, 5, 25, 60, 30),
        new(BuyGun, 1, 6, 1, 60, 40),
        new(Collect, 1, 0, 300, 90, 60),
        new(BuyGun, 1, 7, 1, 60, 40),
        new(Hire, 1, 0, 5, 60, 40),
        new(BuyGun, 1, 8, 1, 60, 40),
        new(BuyGun, 1, 9, 1, 60, 40),
        new(BuyGun, 1, 10, 1, 90, 60),
    ]);
}

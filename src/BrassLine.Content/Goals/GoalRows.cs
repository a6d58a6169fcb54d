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
        new(GunLevel, 0, 1, 2, "Raise GUN 1 to Lv 2", 60, 30, MinCash: 120, MinCoins: 40),
        new(MachineLevel, 0, 0, 2, "Upgrade the machine to Lv 2", 60, 30, MinCash: 150, MinCoins: 40),
        new(GunLevel, 0, 1, 3, "Raise GUN 1 to Lv 3", 60, 30, MinCash: 200, MinCoins: 50),
        new(Deliver, 0, 0, 30, "Deliver bullets", 75, 40, MinCash: 300, MinCoins: 60),
        new(GunLevel, 0, 1, 5, "Raise GUN 1 to Lv 5", 75, 40, MinCash: 400, MinCoins: 80),
        new(Collect, 0, 0, 90, "Collect cash", 75, 40, MinCash: 500, MinCoins: 100),
        new(BuyGun, 0, 2, 1, "Buy GUN 2", 60, 60, MinCoins: 150),
        new(GymLevel, 0, Capacity, 2, "Gym: Capacity Lv 2", 45, 40),
        new(OpenHiring, 0, 0, 1, "Open HIRE", 60, 60),
        new(Hire, 0, 0, 1, "Hire a worker", 60, 40),
        new(GunLevel, 0, 2, 5, "Raise GUN 2 to Lv 5", 60, 30),
        new(MachineLevel, 0, 0, 3, "Upgrade the machine to Lv 3", 60, 30),
        new(GunLevel, 0, 1, 10, "Raise GUN 1 to Lv 10", 60, 30),
        new(Collect, 0, 0, 120, "Collect cash", 75, 40),
        new(BuyGun, 0, 3, 1, "Buy GUN 3", 60, 40),
        new(Hire, 0, 0, 2, "Hire 2 workers", 60, 40),
        new(Income, 0, 0, 500, "Raise the income", 60, 30),
        new(GymLevel, 0, Speed, 3, "Gym: Speed Lv 3", 45, 40),
        new(Deliver, 0, 0, 150, "Deliver bullets", 75, 40),
        // Gun 4 costs more than a quarter of an hour of this income: the line grows first.
        new(GunLevel, 0, 3, 5, "Raise GUN 3 to Lv 5", 60, 30),
        new(MachineLevel, 0, 0, 4, "Upgrade the machine to Lv 4", 60, 30),
        new(Hire, 0, 0, 3, "Hire 3 workers", 60, 40),
        new(GunLevel, 0, 2, 10, "Raise GUN 2 to Lv 10", 60, 30),
        new(BuyGun, 0, 4, 1, "Buy GUN 4", 60, 40),
        new(MachineLevel, 0, 0, 5, "Upgrade the machine to Lv 5", 60, 30),
        new(GunLevel, 0, 3, 10, "Raise GUN 3 to Lv 10", 60, 30),
        new(MachineLevel, 0, 0, 6, "Upgrade the machine to Lv 6", 60, 30),
        new(GunLevel, 0, 4, 5, "Raise GUN 4 to Lv 5", 60, 30),
        new(BuyGun, 0, 5, 1, "Buy GUN 5", 60, 40),
        new(Income, 0, 0, 50_000, "Raise the income", 60, 30),
        new(Collect, 0, 0, 180, "Collect cash", 75, 40),
        new(BuyGun, 0, 6, 1, "Buy GUN 6", 60, 40),
        new(GunLevel, 0, 1, 25, "Raise GUN 1 to MAX", 60, 30),
        new(Hire, 0, 0, 5, "Hire 5 workers", 60, 40),
        new(BuyGun, 0, 7, 1, "Buy GUN 7", 60, 40),
        new(MachineLevel, 0, 0, 8, "Upgrade the machine to Lv 8", 60, 30),
        new(BuyGun, 0, 8, 1, "Buy GUN 8", 60, 40),
        new(GymLevel, 0, Capacity, 10, "Gym: Capacity Lv 10", 45, 40),
        new(BuyGun, 0, 9, 1, "Buy GUN 9", 60, 40),
        new(Income, 0, 0, 5e9, "Raise the income", 60, 30),
        new(BuyGun, 0, 10, 1, "Buy GUN 10", 60, 40),
        new(OpenWorld, 0, 1, 1, "Open the next world", 90, 60),

        // World 1: the same climb, a hundred billion times dearer.
        new(BuyGun, 1, 1, 1, "Buy GUN 1", 60, 40),
        new(MachineLevel, 1, 0, 2, "Upgrade the machine to Lv 2", 60, 30),
        new(OpenHiring, 1, 0, 1, "Open HIRE", 60, 60),
        new(Hire, 1, 0, 1, "Hire a worker", 60, 40),
        new(GunLevel, 1, 1, 10, "Raise GUN 1 to Lv 10", 60, 30),
        new(BuyGun, 1, 2, 1, "Buy GUN 2", 60, 40),
        new(Deliver, 1, 0, 500, "Deliver bullets", 75, 40),
        new(BuyGun, 1, 3, 1, "Buy GUN 3", 60, 40),
        new(Hire, 1, 0, 3, "Hire 3 workers", 60, 40),
        new(BuyGun, 1, 4, 1, "Buy GUN 4", 60, 40),
        new(BuyGun, 1, 5, 1, "Buy GUN 5", 60, 40),
        new(GunLevel, 1, 5, 25, "Raise GUN 5 to MAX", 60, 30),
        new(BuyGun, 1, 6, 1, "Buy GUN 6", 60, 40),
        new(Collect, 1, 0, 300, "Collect cash", 90, 60),
        new(BuyGun, 1, 7, 1, "Buy GUN 7", 60, 40),
        new(Hire, 1, 0, 5, "Hire 5 workers", 60, 40),
        new(BuyGun, 1, 8, 1, "Buy GUN 8", 60, 40),
        new(BuyGun, 1, 9, 1, "Buy GUN 9", 60, 40),
        new(BuyGun, 1, 10, 1, "Buy GUN 10", 90, 60),
    ]);
}

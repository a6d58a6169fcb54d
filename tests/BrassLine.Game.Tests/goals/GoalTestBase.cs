using BrassLine.Game.App;
using BrassLine.Game.Goals;
using BrassLine.Game.Tests.World;
using BrassLine.Game.Tutorial;

namespace BrassLine.Game.Tests.Goals;

/// <summary>
/// A started game past the tutorial, on a goal track of the test's own, whose payments are recorded. The track's
/// rows pay fixed amounts (<see cref="RewardCash"/>, <see cref="RewardCoins"/>) unless a test says otherwise.
/// </summary>
public abstract class GoalTestBase : NestTestBase
{
    protected const double RewardCash = 123;
    protected const double RewardCoins = 45;

    /// <summary>A goal the tests never meet: the track's place rests on it once the goals before are done.</summary>
    protected static readonly GoalRow Never = new(GoalKind.GunLevel, 0, 10, 25, 0, 0);

    private GoalTrack _track = GoalTrack.Empty;

    /// <summary>
    /// Every goal paid out on screen, with the place the save held when its cash reached the balance: already the
    /// next goal's, so that a crash between could not pay it again.
    /// </summary>
    protected List<(GoalRow Row, double Cash, double Coins, int SavedPlace)> Paid { get; } = [];

    private int _placeAtCashChange = -1;

    protected static GoalMgr Goals => GoalMgr.Instance;

    protected static GoalRow Row(GoalKind kind, int target, double amount, int world = 0) =>
        new(kind, world, target, amount, 0, 0, RewardCash, RewardCoins);

    /// <summary>
    /// Starts the game on <paramref name="rows"/>, followed by <see cref="Never"/> unless not <paramref name="thenNever"/>,
    /// with the tutorial over as the game leaves it; <paramref name="save"/> writes the save first, as a game played
    /// before would have.
    /// </summary>
    protected void StartOn(GoalRow[] rows, Action? save = null, bool thenNever = true)
    {
        _track = new GoalTrack(thenNever ? [.. rows, Never] : rows);
        Context.Resources.Register(GoalTrack.PATH, _track);
        LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.Stop);
        save?.Invoke();
        StartWorld();
        Listen();
    }

    /// <summary>The game started again on its save, on the same track.</summary>
    protected void RestartGame()
    {
        Restart(resources => resources.Register(GoalTrack.PATH, _track));
        StartWorld();
        Listen();
    }

    private void Listen()
    {
        Send.RegisterMsg(SendType.GoldChange, _ => _placeAtCashChange = LocalSave.GetInt(GoalMgr.GOAL_INDEX_KEY, -1));
        Goals.Effect = new Recorder(this);
    }

    private sealed class Recorder(GoalTestBase test) : IGoalEffect
    {
        public void Paid(GoalRow row, double cash, double coins) => test.Paid.Add((row, cash, coins, test._placeAtCashChange));
    }
}

using System.Collections;
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Economy;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The reward that drifts across the HUD: it enters from the right, wanders in legs that alternate sides,
/// leaves after 30 s if untouched, and opens the fly reward window when tapped. Positions are HUD-world
/// points on the plane z = 100.
/// </summary>
public sealed class FlyRewardProxy : Component
{
    public const float ANIM_TIME = 4f;
    public const float WAIT_TIME = 3f;
    public const float ENTER_TIME = 2f;
    public const float EXIT_TIME = 2f;
    public const int PATH_POINTS = 5;

    /// <summary>The model of the cash prize; a timed reward's is on its row.</summary>
    public const string COIN_MODEL = "Bonus_3";

    public float REWARD_DISAPPEAR_TIME { get; } = 30f;

    public bool inFly { get; private set; }
    public FlyRewardType curRewardType { get; private set; } = FlyRewardType.Coin;
    public double reward { get; private set; }
    public Button? btnReward { get; private set; }
    public List<GameObject> rewardModelList { get; } = [];
    public Vector3 spawnPos { get; private set; } = new(4f, 0f, 100f);
    public Vector3 repePos { get; private set; } = new(2f, 3f, 100f);
    public Vector3 offsetPos { get; } = new(0f, -1f, 0f);
    public List<Vector3> posList { get; } = [new(2f, 3f, 100f), new(0f, 0f, 100f), new(2f, -3f, 100f)];
    public int dir { get; private set; } = 1;
    public float startTime { get; private set; }
    public bool isRecycle { get; private set; }
    public Tween? moveTW { get; private set; }
    public Tween? repeTW { get; private set; }
    public RoutineHandle? coDelay { get; private set; }

    public void Init()
    {
        btnReward = Transform.Find("Button")?.GameObject.GetComponent<Button>();
        rewardModelList.Clear();
        if (Transform.Find("Button/fly") is { } fly)
            rewardModelList.AddRange(fly.Children.Select(c => c.GameObject));
        GameObject.SetActive(false);
        spawnPos += offsetPos;
        repePos += offsetPos;
        for (var i = 0; i < posList.Count; i++)
            posList[i] += offsetPos;
        InitMsg();
    }

    public void InitMsg() => btnReward?.OnClick.AddListener(OnRewardClick);

    public void ClearMsg() => btnReward?.OnClick.RemoveListener(OnRewardClick);

    /// <summary>Starts a flight, unless no nest earns anything yet.</summary>
    public void Show()
    {
        var nests = NestMgr.Instance;
        if (nests.secondIncome <= 0)
            return;
        // A flight that is still leaving gives way: its end must not hide the new one.
        StopAnim();
        inFly = true;
        // The cash, then the timed rewards of the flight that do not run already, in the order of the draw.
        var candidates = new List<FlyRewardType> { FlyRewardType.Coin };
        foreach (var timed in TimedRewards.OnFlight)
        {
            if (!nests.IsRunning(timed.Type))
                candidates.Add(timed.Type);
        }
        curRewardType = candidates[EngineContext.Current.Random.Range(0, candidates.Count)];
        var model = TimedRewards.Of(curRewardType)?.FlightModel ?? COIN_MODEL;
        if (curRewardType == FlyRewardType.Coin)
            reward = nests.secondIncome * 300;
        else if (curRewardType == FlyRewardType.AutoCollect)
            reward = 0;
        foreach (var item in rewardModelList)
            item.SetActive(item.Name == model);
        GameObject.SetActive(true);
        Reset();
        SoundMgr.Play(SoundNames.FLY_REWARD);
    }

    public void OnRewardClick()
    {
        inFly = false;
        StopAnim();
        GameObject.SetActive(false);
        BaseWindowWrapper<FlyRewardWindow>.Instance?.OpenWindow(curRewardType, reward);
    }

    /// <summary>A flight still drifting in arrives at once; one already here or leaving is left as it is.</summary>
    public void SpeedIn()
    {
        if (inFly && moveTW is { IsActive: true } entry)
            entry.Kill(complete: true);
    }

    public void StopAnim()
    {
        moveTW?.Kill();
        repeTW?.Kill();
        StopRoutine(coDelay);
        moveTW = null;
        repeTW = null;
        coDelay = null;
    }

    /// <summary>
    /// Waypoints from <paramref name="start"/> to <paramref name="end"/> that wobble a little up and down about the
    /// straight line and land exactly on the end. The height changes all along the way, never in one last swoop, so
    /// a mouse can follow the reward and click it.
    /// </summary>
    public static Vector3[] GetMovePath(Vector3 start, Vector3 end, int n)
    {
        var path = new Vector3[n];
        path[0] = start;
        for (var i = 1; i < n - 1; i++)
        {
            var along = Vector3.Lerp(start, end, (float)i / (n - 1));
            path[i] = new Vector3(along.X, along.Y + GetRamdomLength(i), 100f);
        }
        path[n - 1] = end;
        return path;
    }

    public static float GetRamdomLength(int i) => i % 2 == 1
        ? EngineContext.Current.Random.Range(0.05f, 0.15f)
        : EngineContext.Current.Random.Range(-0.15f, -0.05f);

    protected override void Update()
    {
        if (isRecycle || Time.SinceStart - startTime < REWARD_DISAPPEAR_TIME)
            return;
        inFly = false;
        isRecycle = true;
        StopAnim();
        RecycleMove();
    }

    protected override void OnDestroy() => ClearMsg();

    private void Reset()
    {
        RandomPos();
        isRecycle = false;
        Transform.Position = spawnPos;
        startTime = (float)Time.SinceStart;
        dir = 1;
        moveTW = Transform.MoveTo(repePos, ENTER_TIME).SetEase(Ease.InOutQuad).OnComplete(RepeMove);
    }

    private void RepeMove()
    {
        RandomPos();
        dir = -dir;
        var target = repePos with { X = repePos.X * dir };
        repeTW = Transform.MoveAlongPath(GetMovePath(Transform.Position, target, PATH_POINTS), ANIM_TIME).SetEase(Ease.InOutQuad);
        coDelay = StartRoutine(NextLeg());
    }

    private IEnumerator NextLeg()
    {
        yield return new WaitForSeconds(ANIM_TIME + WAIT_TIME);
        RepeMove();
    }

    private void RecycleMove()
    {
        var exit = spawnPos with { X = spawnPos.X * dir };
        repeTW = Transform.MoveAlongPath(GetMovePath(Transform.Position, exit, PATH_POINTS), EXIT_TIME)
            .SetEase(Ease.InOutQuad)
            .OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Draws wander targets until one differs from the current one (none differing keeps it).</summary>
    private void RandomPos()
    {
        if (!posList.Exists(p => p != repePos))
            return;
        var random = EngineContext.Current.Random;
        Vector3 next;
        do
            next = posList[random.Range(0, posList.Count)];
        while (next == repePos);
        repePos = next;
    }
}

using System.Collections;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Save;
using BrassLine.Game.Staff;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.World;

/// <summary>
/// Owns the worlds of the world table and the one shown: routes the world-level messages to it, fires the nests,
/// collects their piles and switches to the world a gate leads to when the player walks onto it (a paid-off pad,
/// or a free one).
/// </summary>
public sealed class SceneMgr : Singleton<SceneMgr>, IManager, IFrameStep, IMoneyPiles
{
    /// <summary>The world shown, stored at every switch: a restart shows the world the player paid their way into.</summary>
    public const string CUR_WORLD_KEY = "CurWorld";

    /// <summary>Seconds a collection or a world switch blocks both.</summary>
    public const float MONEY_LOCK_TIME = 2f;

    private const float SHOT_GAP = 0.1f;
    private const int SHOTS_PER_BURST = 3;

    public readonly List<WorldView> worlds = [];
    public WorldView? curView { get; private set; }

    /// <summary>The lock shared by money collection and the world switch.</summary>
    public bool moneyCD { get; internal set; }
    public float timer { get; private set; }
    public RoutineHandle? coShoot { get; private set; }

    private MsgTable Messages => new()
    {
        { EconomyMsg.NestUnlock, NestUnlock },
        { EconomyMsg.NestUpgrade, NestUpgrade },
        { WorldMsg.Shoot, Fire },
        { StaffMsg.HRAreaUnlock, HRAreaRefresh },
        { StaffMsg.HRDataUpgrade, HRAreaRefresh },
        { StaffMsg.HRCanUpgrade, HRAreaRefresh },
        { StaffMsg.ManagerAreaUnlock, ManagerAreaRefresh },
        { StaffMsg.ManagerDataUpgrade, ManagerAreaRefresh },
        { StaffMsg.ManagerCanUpgrade, ManagerAreaRefresh },
        { WorldMsg.LineUpgrade, LineUpgrade },
        // A post without a pile still takes the lock.
        { PlayerMsg.CollectMoney, CollectMoney, null },
        { EconomyMsg.SpeedBoostOpen, CheckBoostMul },
        { TutorialMsg.CheckTutorial, InitSceneTutorial },
        { PlayerMsg.NextWorld, NextWorld },
    };

    public void Init()
    {
        InitMsg();
        foreach (var row in WorldTable.Loaded.Rows)
            AddWorld(row.Template, row.Id);
        curView = StoredWorld();
        foreach (var world in worlds)
        {
            if (world != curView)
                world.item.SetActive(false);
        }
        InitSceneTutorial();
    }

    public void Clear() => ClearMsg();

    /// <summary>Per-frame step: runs the lock's clock.</summary>
    public void OnUpdate()
    {
        if (!moneyCD)
            return;
        timer += Time.DeltaTime;
        if (timer < MONEY_LOCK_TIME)
            return;
        moneyCD = false;
        timer = 0f;
    }

    public void StartBattle()
    {
        curView?.hrAreaView?.Refresh();
        curView?.managerAreaView?.Refresh();
    }

    public void RefreshNest() => curView?.RefreshNest();

    public void RefreshNest(int nestID) => curView?.RefreshNest(nestID);

    public NestView? GetNest(int index) =>
        curView is { } view && index >= 0 && index < view.nestViews.Count ? view.nestViews[index] : null;

    public NestView? GetNestView(GameObject? model) => curView?.GetNestView(model);

    public bool isHaveBullet() => curView?.bulletMachineView?.isHaveBullet() ?? false;

    /// <summary>Sends every pile of the shown world to the player.</summary>
    public void TotalCollect()
    {
        if (curView is null)
            return;
        foreach (var nest in curView.nestViews)
            nest.CollectMoney();
    }

    public static void ShootOnce(NestView fireNest)
    {
        fireNest.Fire();
        fireNest.TargetShake();
    }

    public static IEnumerator ShootThree(NestView fireNest)
    {
        for (var i = 0; i < SHOTS_PER_BURST; i++)
        {
            ShootOnce(fireNest);
            yield return new WaitForSeconds(SHOT_GAP);
        }
    }

    public void CheckBoostMul()
    {
        if (curView is null)
            return;
        foreach (var nest in curView.nestViews)
            nest.saleAreaView?.CheckMul();
    }

    /// <summary>The machine's upgrade pad shows only in the tutorial steps that lead to it.</summary>
    public void InitSceneTutorial()
    {
        var step = (TutorialType)LocalSave.GetInt(TutorialMgr.TUTORIAL_ID_KEY, 0);
        var show = step is TutorialType.NestLine or TutorialType.Stop;
        curView?.bulletMachineView?.upgradeProxy?.GameObject.SetActive(show);
    }

    public void InitMsg() => Messages.Register();

    public void ClearMsg() => Messages.Unregister();

    /// <summary>The world stored as shown; a save without it, or with a world that is not there, starts in the first.</summary>
    private WorldView? StoredWorld()
    {
        var id = LocalSave.GetInt(CUR_WORLD_KEY, 0);
        return worlds.Find(w => w.worldID == id) ?? (worlds.Count > 0 ? worlds[0] : null);
    }

    private void AddWorld(string template, int worldID)
    {
        var root = ObjectPool.Instance.Get(template, false);
        if (root is not null)
            worlds.Add(new WorldView(root, worldID));
    }

    private void NestUnlock() => RefreshNest();

    private void NestUpgrade(int index) => RefreshNest(index);

    private void Fire(GameObject model, ProductView bullet)
    {
        if (GetNestView(model) is not { } nest)
            return;
        nest.CreatMoney(bullet);
        if (nest.nestInfo?.index is 2 or 3 or 8)
            coShoot = CoDelegator.StartRoutine(ShootThree(nest));
        else
            ShootOnce(nest);
    }

    private void HRAreaRefresh() => curView?.hrAreaView?.Refresh();

    private void ManagerAreaRefresh() => curView?.managerAreaView?.Refresh();

    private void LineUpgrade() => curView?.bulletMachineView?.Refresh(false);

    private void CollectMoney(GameObject? pile)
    {
        if (moneyCD)
            return;
        moneyCD = true;
        if (pile is null || pile.Transform.ChildCount == 0)
            return;
        if (GetNestView(pile.Transform.GetChild(0).GameObject) is not { } nest)
            return;
        nest.saleAreaView?.CountGain();
        nest.CollectMoney();
    }

    /// <summary>
    /// Shows the world the shown one's gate leads to and hides the shown one, the player arriving beside its machine;
    /// the loading window covers the change. A gate that leads nowhere does nothing.
    /// </summary>
    private void NextWorld()
    {
        var from = curView;
        var to = worlds.Find(w => w.worldID == from?.row?.GateTo);
        if (from is null || to is null)
            return;
        // The world shown and the stamp of the battle it starts are saved together.
        using var batch = LocalSave.Batch();
        foreach (var world in worlds)
        {
            if (world != from && world != to)
                continue;
            var shown = world == to;
            world.item.SetActive(shown);
            if (shown)
            {
                curView = world;
                LocalSave.SetInt(CUR_WORLD_KEY, world.worldID);
                // Arriving beside the machine, facing down the line, as at the start; kept with the switch.
                PlayerMgr.Instance.ItemView?.SetPosition(PlayerMgr.Instance.bornPos);
                if (PlayerMgr.Instance.Place is { } place)
                    KeepMgr.Instance.WriteNow(place);
                curView.RefreshNest();
                StartBattle();
                WorldMsg.ChangeCamera.Post();
                world.hrAreaView?.Refresh();
            }
            else
            {
                world.hrAreaView?.Recycle();
            }
        }
        WindowMgr.Instance.OpenWindow<LoadingWindow>();
    }
}

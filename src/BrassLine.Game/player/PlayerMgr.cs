using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Save;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Player;

/// <summary>The player character: made at start-up, steered by the joystick every frame, idle or running.</summary>
public sealed class PlayerMgr : Singleton<PlayerMgr>, IManager, IFrameStep
{
    /// <summary>The height the character is held at: the top of the ground.</summary>
    public const float PLAYER_Y = -0.82f;

    private PlayerItemView? itemView;
    private PlayerItemInfo? itemInfo;
    private PlayerMoveProxy? moveProxy;
    private AffordHint? affordHint;
    private PlayerPlace? place;

    /// <summary>Last joystick direction, length at most 1.</summary>
    public Vector2 ctrlDir { get; private set; }
    public Vector3 bornPos { get; } = new(-2.5570443f, PLAYER_Y, -3.0083618f);

    private MsgTable Messages => new()
    {
        // CtrlDown needs no handler: a touch alone does not start running, the first drag does.
        { PlayerMsg.CtrlUp, CtrlUp },
        { StaffMsg.ManagerDataUpgrade, ManagerDataUpgrade },
        // A post without a value ends the speed-up.
        { EconomyMsg.SpeedUpOpen, SpeedUpOpen, false },
    };

    public PlayerItemView? ItemView => itemView;
    public PlayerItemInfo? ItemInfo => itemInfo;
    public PlayerMoveProxy? MoveProxy => moveProxy;
    public AffordHint? AffordHint => affordHint;

    /// <summary>The kept place and facing.</summary>
    public PlayerPlace? Place => place;

    public void Init()
    {
        InitMsg();
        var go = ObjectPool.Instance.Get("Char", "player", false);
        if (go is null)
            return;
        itemView = new PlayerItemView(go);
        itemInfo = new PlayerItemInfo();
        itemView.SetPosition(bornPos);
        place = new PlayerPlace(itemView);
        place.Restore();
        KeepMgr.Instance.EveryHeartbeat(place);
        itemView.SetData(itemInfo);
        moveProxy = go.GetComponent<PlayerMoveProxy>();
        moveProxy?.Init();
        affordHint = new GameObject(nameof(AffordHint)).AddComponent<AffordHint>();
        affordHint.player = go.Transform;
    }

    public void Clear() => ClearMsg();

    /// <summary>Per-frame step, called by the start-up component before the scene and camera steps.</summary>
    public void OnUpdate()
    {
        if (itemView is null || itemInfo is null)
            return;
        var t = itemView.ItemGO.Transform;
        t.Position = t.Position with { Y = PLAYER_Y };
        if (itemInfo.PlayerState == PlayerState.Run)
            itemView.Move(ctrlDir);
    }

    /// <summary>Every drag of the HUD's control area; the first drag starts running.</summary>
    public void OnCtrlDrag(Vector2 ctrl)
    {
        ctrlDir = ctrl;
        if (itemInfo?.PlayerState == PlayerState.Idle)
            SwitchPlayerState(PlayerState.Run);
    }

    public void SwitchPlayerState(PlayerState state)
    {
        if (itemInfo is null || itemInfo.PlayerState == state)
            return;
        if (state == PlayerState.Run)
            itemView?.SetRun();
        else if (state == PlayerState.Idle)
            itemView?.SetIdle();
        itemInfo.PlayerState = state;
    }

    public Vector3 GetPlayerPos() => itemView?.ItemGO.Transform.Position ?? Vector3.Zero;

    private void InitMsg() => Messages.Register();

    private void ClearMsg() => Messages.Unregister();

    private void CtrlUp() => SwitchPlayerState(PlayerState.Idle);

    private void ManagerDataUpgrade() => moveProxy?.RefreshData();

    private void SpeedUpOpen(bool on)
    {
        if (itemView is not null)
            itemView.speedMul = on ? NestMgr.speedMul : 1f;
    }

    /// <summary>Called when the battle starts.</summary>
    public void StartBattle()
    {
    }
}

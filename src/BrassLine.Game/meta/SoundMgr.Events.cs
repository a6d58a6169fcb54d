using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.World;
using static BrassLine.Game.Meta.SoundNames;

namespace BrassLine.Game.Meta;

/// <summary>Which effect each game event plays, and how each effect plays.</summary>
public sealed partial class SoundMgr
{
    /// <summary>Semitones the pick-up rises per bullet on the stack, up to an octave.</summary>
    public const int PICK_UP_STEPS = 12;

    /// <summary>Coins closer together than this make a series, whose chimes climb.</summary>
    public const float COIN_SERIES_GAP = 0.4f;

    public const int COIN_SERIES_STEPS = 8;

    /// <summary>Nest levels per step from the light gun sound to the heavier ones.</summary>
    public const int SHOT_LEVELS = 10;

    public static readonly IReadOnlyDictionary<string, SoundStyle> Styles = new Dictionary<string, SoundStyle>
    {
        [PICK_UP] = new(3, 0.03f, 0.6f) { PitchJitter = 0.01f },
        [DROP] = new(3, 0.03f, 0.7f),
        [SHOT_LIGHT] = new(4, 0.05f, 0.55f),
        [SHOT_MEDIUM] = new(4, 0.05f, 0.6f),
        [SHOT_HEAVY] = new(4, 0.05f, 0.65f),
        [HIT] = new(4, 0.05f, 0.5f),
        // 140 pieces landing or flying in must sound like a shower, not a roar.
        [CASH_LAND] = new(3, 0.05f, 0.45f),
        [COIN] = new(4, 0.045f, 0.7f) { PitchJitter = 0.02f },
        [PAY_IN] = new(2, 0.05f, 0.6f) { PitchJitter = 0.01f },
        [UNLOCK] = new(1, 0.3f, 0.9f) { PitchJitter = 0f },
        [LEVEL_UP] = new(2, 0.2f, 0.85f) { PitchJitter = 0f },
        [HIRE] = new(1, 0.2f, 0.8f),
        [CLICK] = new(2, 0.03f, 0.7f),
        [WINDOW_OPEN] = new(2, 0.05f, 0.6f),
        [WINDOW_CLOSE] = new(2, 0.05f, 0.6f),
        [AD_REWARD] = new(1, 0.3f, 0.85f) { PitchJitter = 0f },
        [WHEEL_TICK] = new(3, 0.02f, 0.6f),
        [WHEEL_PRIZE] = new(1, 0.5f, 0.9f) { PitchJitter = 0f },
        [FLY_REWARD] = new(1, 0.5f, 0.7f),
        [WORLD_SWITCH] = new(1, 1f, 0.8f) { PitchJitter = 0f },
        [GOAL_DONE] = new(1, 0.3f, 0.8f) { PitchJitter = 0f },
        [ACHIEVEMENT] = new(1, 0.5f, 0.9f) { PitchJitter = 0f },
    };

    private int coinSeries;
    private double lastCoin = double.NegativeInfinity;

    private MsgTable Messages => new()
    {
        { EconomyMsg.NestUnlock, OnUnlock },
        { StaffMsg.HRAreaUnlock, OnUnlock },
        { StaffMsg.ManagerAreaUnlock, OnUnlock },
        { EconomyMsg.NestUpgrade, OnLevelUp },
        { StaffMsg.ManagerDataUpgrade, OnLevelUp },
        { WorldMsg.LineUpgrade, OnLevelUp },
        { StaffMsg.HRDataUpgrade, OnHire },
        { PlayerMsg.NextWorld, OnNextWorld },
    };

    /// <summary>A bullet onto the player's stack: each one a semitone higher than the last, up to an octave.</summary>
    public static void PlayPickUp(int stackCount) =>
        Play(PICK_UP, MathF.Pow(2f, Math.Clamp(stackCount - 1, 0, PICK_UP_STEPS) / 12f));

    /// <summary>A gun's shot, heavier every <see cref="SHOT_LEVELS"/> levels and a touch lower within each step.</summary>
    public static void PlayShot(int level)
    {
        var step = Math.Max(level - 1, 0) / SHOT_LEVELS;
        var name = step switch
        {
            0 => SHOT_LIGHT,
            1 => SHOT_MEDIUM,
            _ => SHOT_HEAVY,
        };
        Play(name, 1f - 0.01f * (Math.Max(level - 1, 0) % SHOT_LEVELS));
    }

    /// <summary>A cash piece reaching the player; a quick series of them climbs a little.</summary>
    public static void PlayCoin()
    {
        if (!HasInstance)
            return;
        var mgr = Instance;
        var now = Engine.Runtime.EngineContext.Current.Clock.UnscaledTime;
        mgr.coinSeries = now - mgr.lastCoin < COIN_SERIES_GAP ? Math.Min(mgr.coinSeries + 1, COIN_SERIES_STEPS) : 0;
        mgr.lastCoin = now;
        mgr.PlaySound(COIN, MathF.Pow(2f, mgr.coinSeries / 2 / 12f));
    }

    private void OnUnlock() => PlaySound(UNLOCK);

    private void OnLevelUp() => PlaySound(LEVEL_UP);

    private void OnHire() => PlaySound(HIRE);

    private void OnNextWorld() => PlaySound(WORLD_SWITCH);
}

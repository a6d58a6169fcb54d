/*
 * Holds the string keys that tie an effect's clip, style and playback together, and builds the
 * music track names. SoundMgr loads the clips listed in Effects when it starts, then looks up the
 * style by the same key on each play. Music serves track names by world index, from a table made
 * once.
 */
using System.Globalization;

namespace BrassLine.Game.Meta;

/// <summary>The game's sounds by name; each lies under "Sound/" + its name.</summary>
public static class SoundNames
{
    public const string PICK_UP = "pickup";
    public const string DROP = "drop";
    public const string SHOT_LIGHT = "shot_light";
    public const string SHOT_MEDIUM = "shot_medium";
    public const string SHOT_HEAVY = "shot_heavy";
    public const string HIT = "hit";
    public const string CASH_LAND = "cash_land";
    public const string COIN = "coin";
    public const string PAY_IN = "payin";
    public const string UNLOCK = "unlock";
    public const string LEVEL_UP = "levelup";
    public const string HIRE = "hire";
    public const string CLICK = "click";
    public const string WINDOW_OPEN = "window_open";
    public const string WINDOW_CLOSE = "window_close";
    public const string AD_REWARD = "ad_reward";
    public const string WHEEL_TICK = "wheel_tick";
    public const string WHEEL_PRIZE = "wheel_prize";
    public const string FLY_REWARD = "fly_reward";
    public const string WORLD_SWITCH = "world_switch";
    public const string GOAL_DONE = "goal_done";
    public const string ACHIEVEMENT = "achievement";

    /// <summary>How many worlds have a track of their own.</summary>
    public const int WORLD_COUNT = 2;

    /// <summary>
    /// A new effect needs an entry here and one in SoundMgr.Styles: the loading loop goes through
    /// this list, and both it and PlaySound skip a name that has no style.
    /// </summary>
    public static readonly string[] Effects =
    [
        PICK_UP, DROP, SHOT_LIGHT, SHOT_MEDIUM, SHOT_HEAVY, HIT, CASH_LAND, COIN, PAY_IN, UNLOCK, LEVEL_UP, HIRE,
        CLICK, WINDOW_OPEN, WINDOW_CLOSE, AD_REWARD, WHEEL_TICK, WHEEL_PRIZE, FLY_REWARD, WORLD_SWITCH, GOAL_DONE,
        ACHIEVEMENT,
    ];

    // Asked for every frame: made once.
    private static readonly string[] MusicNames = [.. Enumerable.Range(0, WORLD_COUNT).Select(MakeMusicName)];

    /// <summary>The calm loop of a world.</summary>
    public static string Music(int world) => (uint)world < (uint)MusicNames.Length ? MusicNames[world] : MakeMusicName(world);

    /// <summary>
    /// World 1 gives "music_world1". Music also comes here for an index outside its table, such as
    /// 2 or -1 (which the cast to uint makes huge).
    /// </summary>
    private static string MakeMusicName(int world) => "music_world" + world.ToString(CultureInfo.InvariantCulture);
}

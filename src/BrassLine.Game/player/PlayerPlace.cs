using System.Globalization;
using System.Numerics;
using BrassLine.Game.App;
using BrassLine.Game.Save;
using BrassLine.Game.World;

namespace BrassLine.Game.Player;

/// <summary>
/// The player's place and facing in the world shown, kept under <see cref="KEY"/> as "world x z yaw": written at every
/// heartbeat, when the game loses focus or ends, and with a world switch; a start in that world puts the player back.
/// </summary>
public sealed class PlayerPlace(PlayerItemView view) : IKept
{
    public const string KEY = "PlayerPlace";

    /// <summary>A kept place: the world, the point on its floor, the facing in degrees about the vertical.</summary>
    public readonly record struct Place(int World, float X, float Z, float Yaw)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{World} {X:0.###} {Z:0.###} {Yaw:0.#}");

        /// <summary>The place of "world x z yaw", when each part is a number and the coordinates are finite.</summary>
        public static Place? Parse(string text)
        {
            var parts = text.Split(' ');
            if (parts.Length != 4 || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var world))
                return null;
            var numbers = new float[3];
            for (var i = 0; i < 3; i++)
            {
                if (!float.TryParse(parts[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
                    return null;
            }
            return new Place(world, numbers[0], numbers[1], numbers[2]);
        }
    }

    /// <summary>Where the player stands now, in the world shown.</summary>
    public Place Now
    {
        get
        {
            var t = view.ItemGO.Transform;
            return new Place(SceneMgr.Instance.curView?.worldID ?? 0, t.Position.X, t.Position.Z, t.EulerAngles.Y);
        }
    }

    public void Keep() => LocalSave.SetString(KEY, Now.ToString());

    /// <summary>Puts the player where a quit left them, when that was in the world shown; else where they stand.</summary>
    public void Restore()
    {
        if (Place.Parse(LocalSave.GetString(KEY, "")) is not { } kept || kept.World != SceneMgr.Instance.curView?.worldID)
            return;
        var t = view.ItemGO.Transform;
        t.Position = new Vector3(kept.X, PlayerMgr.PLAYER_Y, kept.Z);
        t.EulerAngles = new Vector3(0f, kept.Yaw, 0f);
    }
}

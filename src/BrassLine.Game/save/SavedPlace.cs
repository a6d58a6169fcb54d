using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Player;
using BrassLine.Game.World;

namespace BrassLine.Game.Save;

/// <summary>
/// The player's kept place: "world x z yaw" in the world shown, on its floor. Text that is no place, a place in
/// another world than the one shown, and an entry of another kind become empty (the player starts where a new game
/// does); a place off the floor is moved onto its nearest point.
/// </summary>
public sealed class SavedPlace(string key, WorldTable worlds, string shownKey) : SavedValue(key)
{
    public override void Check(IKeyValueStore store)
    {
        if (!store.TryGetString(key, out var text))
        {
            if (store.HasKey(key))
                MendText(store, Describe(store), "is not text", "");
            return;
        }
        if (text.Length == 0)
            return;
        if (PlayerPlace.Place.Parse(text) is not { } place)
        {
            MendText(store, Quoted(text), "is not a place (world x z yaw)", "");
            return;
        }
        var shown = store.TryGetInt(shownKey, out var id) ? id : worlds.FirstID;
        if (place.World != shown || worlds.Get(place.World)?.Floor is not { } floor)
        {
            MendText(store, Quoted(text), "is not in the world shown", "");
            return;
        }
        if (floor.Contains(place.X, place.Z))
            return;
        var (x, z) = floor.Clamp(place.X, place.Z);
        MendText(store, Quoted(text), "is off the world's floor", (place with { X = x, Z = z }).ToString());
    }
}

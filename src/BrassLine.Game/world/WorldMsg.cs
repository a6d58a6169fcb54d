using BrassLine.Engine.Scene;
using BrassLine.Game.App;

namespace BrassLine.Game.World;

/// <summary>Messages of the stations and the shown world.</summary>
public static class WorldMsg
{
    /// <summary>The sale area's parent (the nest's model) and the bullet it hands over.</summary>
    public static readonly MsgKey<GameObject, ProductView> Shoot = new(SendType.Shoot);

    public static readonly MsgKey LineUpgrade = new(SendType.LineUpgrade);
    public static readonly MsgKey ChangeCamera = new(SendType.ChangeCamera);
}

using BrassLine.Engine.Scene;
using BrassLine.Game.App;

namespace BrassLine.Game.Tests.App;

/// <summary>A key of each shape for the bus's tests.</summary>
internal static class TestMsg
{
    public static readonly MsgKey Bare = new(SendType.LineUpgrade);
    public static readonly MsgKey<int> Number = new(SendType.NestUpgrade);
    public static readonly MsgKey<GameObject, string> Pair = new(SendType.Shoot);
}

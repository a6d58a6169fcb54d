namespace BrassLine.Game.App;

/// <summary>
/// A bus handler. Delegates compare equal when bound to the same receiver and method, which is what
/// registration and removal rely on. The game's handlers are typed and registered through a <see cref="MsgTable"/>;
/// this untyped form is what the bus runs underneath.
/// </summary>
public delegate void BroadcastCallBack(object[] args);

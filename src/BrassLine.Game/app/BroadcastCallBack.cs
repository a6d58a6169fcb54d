namespace BrassLine.Game.App;

/// <summary>
/// A bus handler. Delegates compare equal when bound to the same receiver and method, which is what
/// registration and removal rely on.
/// </summary>
public delegate void BroadcastCallBack(object[] args);

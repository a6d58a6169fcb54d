/*
 * Static calls forward to the singleton instance, created on first use; a post without arguments
 * passes the shared empty array, and handlers finish before SendMsg returns.
 */
namespace BrassLine.Game.App;

/// <summary>The game's one message bus.</summary>
public sealed class Send : BaseSend<SendType, Send>
{
    public static void RegisterMsg(SendType type, BroadcastCallBack callback) =>
        Instance.BaseRegisterMsg(type, callback);

    public static void UnregisterMsg(SendType type, BroadcastCallBack callback) =>
        Instance.BaseUnregisterMsg(type, callback);

    public static void SendMsg(SendType type, params object[] args) =>
        Instance.BaseSendMsg(type, args.Length == 0 ? NoArgs : args);
}

using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Events;
using BrassLine.Game.App;

namespace BrassLine.Game.Player;

/// <summary>Messages of the player's steering and of what its body touches.</summary>
public static class PlayerMsg
{
    /// <summary>The touch that went down; keyboard steering posts it bare.</summary>
    public static readonly MsgKey<PointerEventData> CtrlDown = new(SendType.CtrlDown);

    /// <summary>The touch that was lifted; the HUD's closing and keyboard steering post it bare.</summary>
    public static readonly MsgKey<PointerEventData> CtrlUp = new(SendType.CtrlUp);

    /// <summary>The nest object whose viewing spot the player stands in.</summary>
    public static readonly MsgKey<GameObject> ShootCamera = new(SendType.ShootCamera);

    /// <summary>The nest object whose money pile the player stands in.</summary>
    public static readonly MsgKey<GameObject> CollectMoney = new(SendType.CollectMoney);

    public static readonly MsgKey NextWorld = new(SendType.NextWorld);

    /// <summary>A bullet was put on the player's stack.</summary>
    public static readonly MsgKey PickUp = new(SendType.PlayerPickUp);

    /// <summary>A sale area with room took its tick from the player: the top bullet, if the player carries one.</summary>
    public static readonly MsgKey Drop = new(SendType.PlayerDrop);

    /// <summary>A bundle of cash from a pile reached the player and was paid in: its cash.</summary>
    public static readonly MsgKey<double> MoneyArrive = new(SendType.MoneyArrive);
}

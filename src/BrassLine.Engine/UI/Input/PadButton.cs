namespace BrassLine.Engine.UI.Input;

/// <summary>The gamepad buttons the game can poll, named by their place on a common pad (A is the lower face button).</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    Start,
    Back,
}

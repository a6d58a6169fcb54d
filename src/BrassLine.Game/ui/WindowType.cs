namespace BrassLine.Game.Ui;

/// <summary>Chooses the UI layer a window sits in.</summary>
public enum WindowType
{
    Normal = 0,
    Modal = 1,
    Tips = 2,
    System = 3,
}

using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Meta;

/// <summary>A switch: the button "btnToggle" shows its face "imgOn" or "imgOff" and says "ON" or "OFF"; a tap flips it.</summary>
public sealed class ToggleRow(GameObject row, Func<bool> get, Action<bool> set) : TapRow<bool>(row, BUTTON, get, set)
{
    public const string BUTTON = "btnToggle";
    public const string ON = "settings.on";
    public const string OFF = "settings.off";

    private readonly GameObject? imgOn = row.Transform.Find(BUTTON + "/imgOn")?.GameObject;
    private readonly GameObject? imgOff = row.Transform.Find(BUTTON + "/imgOff")?.GameObject;

    public override void Refresh()
    {
        base.Refresh();
        imgOn?.SetActive(Value);
        imgOff?.SetActive(!Value);
    }

    protected override bool Next(bool value) => !value;

    protected override string Show(bool value) => Texts.Get(value ? ON : OFF);
}

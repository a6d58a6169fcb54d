using System.Numerics;
using BrassLine.Content.Rewards;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Ui;

/// <summary>
/// The pause menu "ui/Win_PauseWindow": a parchment card "Root/BG" titled PAUSED with one row per setting (a label
/// on the left, its control on the right), the buttons of the menu's pages two to a line under them, the round
/// cross, and "Resume" and "Quit" at the bottom.
/// </summary>
internal static class PauseWindowLayout
{
    private static readonly Vector2 CardSize = new(660f, 1080f);
    private const float FirstRowY = 380f;
    private const float RowStep = 74f;

    // The pages the menu opens, two to a line under the settings; a fourth fits beside the third.
    private static readonly Vector2 PageButtonSize = new(290f, 72f);
    private const float PageRowY = -288f;
    private const float ControlX = 175f;

    public static GameObject Build()
    {
        var (root, info) = WindowRoot.Create<PauseWindow>(WindowType.Modal, WindowGroups.Pause);
        RewardCard.Pop(info);
        var content = WindowRoot.Content(root);
        var card = RewardCard.Card(content, "BG", CardSize, Vector2.Zero, Texts.Get("pause.title"));

        // One row per setting the menu offers, top to bottom; its control follows the setting's kind.
        var y = FirstRowY;
        Setting(card, SettingKey.MusicVolume, "settings.music", ref y);
        Setting(card, SettingKey.EffectsVolume, "settings.effects", ref y);
        Setting(card, SettingKey.MuteAll, "settings.mute", ref y);
        Setting(card, SettingKey.Vibration, "settings.shake", ref y);
        Setting(card, SettingKey.ReducedMotion, "settings.motion", ref y);
        Setting(card, SettingKey.ShowFrameRate, "settings.frame_rate", ref y);
        Setting(card, SettingKey.UiScale, "settings.ui_scale", ref y);
        Setting(card, SettingKey.Language, "settings.language", ref y);
        Setting(card, SettingKey.AdMode, "settings.ads", ref y);
        PageButton(card, PauseWindow.ACHIEVEMENTS_BUTTON, "pause.achievements", 0);
        PageButton(card, PauseWindow.STATISTICS_BUTTON, "pause.statistics", 1);
        PageButton(card, PauseWindow.HELP_BUTTON, "pause.help", 2);
        PageButton(card, PauseWindow.BACKUPS_BUTTON, "pause.backups", 3);

        LayoutKit.Button("btnResume", card, Face("pause_btn_resume", 270, 100, orange: true), Texts.Get("pause.resume"), new Vector2(-150f, -465f), new Vector2(270f, 96f));
        RewardCard.PlainButton(card, "btnQuit", Texts.Get("pause.quit"), new Vector2(150f, -465f), new Vector2(270f, 96f));
        RewardCard.CloseButton(card, CardSize);
        return root;
    }

    /// <summary>A button that opens one of the menu's pages, in the grid of two to a line.</summary>
    private static void PageButton(Transform card, string name, string labelId, int slot)
    {
        var at = new Vector2((slot % 2 == 0 ? -1f : 1f) * (PageButtonSize.X / 2f + 8f), PageRowY - slot / 2 * (PageButtonSize.Y + 10f));
        LayoutKit.Button(name, card, WindowArt.ButtonFace("pause_btn_page", (int)PageButtonSize.X, (int)PageButtonSize.Y, UiPalette.Steel, UiPalette.Night),
            Texts.Get(labelId), at, PageButtonSize);
    }

    /// <summary>A row: its label on the left; its controls go on the returned node, centred on the row.</summary>
    private static Transform Row(Transform card, string name, string labelId, ref float y)
    {
        var row = LayoutKit.Node(name, card, new Vector2(0f, y), new Vector2(CardSize.X - 60f, 84f)).Transform;
        LayoutKit.Line("txtLabel", row, Texts.Get(labelId), 36f, UiPalette.Ink, new Vector2(-135f, 0f), new Vector2(330f, 70f), TextAnchor.MiddleLeft);
        y -= RowStep;
        return row;
    }

    /// <summary>The row of a setting: its label, and the control of its kind under the name the menu finds it by.</summary>
    private static void Setting(Transform card, SettingKey key, string labelId, ref float y)
    {
        var row = Row(card, key.MenuRow!, labelId, ref y);
        switch (key.Kind)
        {
            case SettingKind.Switch:
                Toggle(row);
                break;
            case SettingKind.Percent:
                Stepper(row);
                break;
            default:
                LayoutKit.Button("btnChoice", row, Face("pause_btn_choice", 250, 72, orange: true), "", new Vector2(ControlX, 0f), new Vector2(250f, 72f));
                break;
        }
    }

    private static void Stepper(Transform row)
    {
        LayoutKit.Button("btnMinus", row, Face("pause_btn_step", 72, 72, orange: true), "-", new Vector2(ControlX - 95f, 0f), new Vector2(72f, 72f));
        LayoutKit.Line("txtValue", row, "", 34f, UiPalette.Ink, new Vector2(ControlX, 0f), new Vector2(120f, 70f));
        LayoutKit.Button("btnPlus", row, Face("pause_btn_step", 72, 72, orange: true), "+", new Vector2(ControlX + 95f, 0f), new Vector2(72f, 72f));
    }

    /// <summary>A switch whose face is orange when on and grey when off; the window shows the one that applies.</summary>
    private static void Toggle(Transform row)
    {
        var size = new Vector2(170f, 72f);
        var button = LayoutKit.Node("btnToggle", row, new Vector2(ControlX, 0f), size);
        LayoutKit.Picture(button, null, Engine.Rendering.Color.Clear).RaycastTarget = true;
        button.AddComponent<Button>();
        LayoutKit.Picture(LayoutKit.Stretch("imgOn", button.Transform), Face("pause_toggle", (int)size.X, (int)size.Y, orange: true));
        LayoutKit.Picture(LayoutKit.Stretch("imgOff", button.Transform), Face("pause_toggle", (int)size.X, (int)size.Y, orange: false));
        LayoutKit.Label("txt", button.Transform, "", 32f, UiPalette.Cream, new Vector2(0f, 4f), size).Shadowed();
    }

    /// <summary>
    /// The suffix gives the two colours separate sprite names, which matters for "pause_toggle",
    /// requested in both.
    /// </summary>
    private static Engine.Rendering.Sprite Face(string name, int width, int height, bool orange) =>
        orange
            ? WindowArt.ButtonFace(name + "_on", width, height, UiPalette.Orange, UiPalette.DeepOrange)
            : WindowArt.ButtonFace(name + "_off", width, height, UiPalette.Grey, UiPalette.DarkGrey);
}

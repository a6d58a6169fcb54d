/*
 * Takes its cases from SettingKey.All, so a setting added to that table is tested without a change
 * here. One theory stores a bad value under each key and runs the save check and then Init, as
 * each has its own part in what is read. The other opens the pause menu, works the control of each
 * row and compares the manager, the store and, for some kinds, the label. The last test compares
 * the table with the rows in the layout, in both directions.
 */
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.Meta;
using BrassLine.Game.Publisher;
using BrassLine.Game.Save;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Meta;

/// <summary>
/// Walks the settings table: every row has its save check (or is a choice its reader checks) and, unless it is named
/// here as kept off the menu, a row of the pause menu whose control changes and saves it; the menu has no other rows.
/// </summary>
public sealed class SettingTableTests : HudTestBase
{
    public static TheoryData<string> Settings => [.. SettingKey.All.Select(static k => k.Name)];

    public static TheoryData<string> InMenu => [.. SettingKey.All.Where(static k => k.MenuRow is not null).Select(static k => k.Name)];

    /// <summary>
    /// Single also fails when two settings share a name, which would make them write to the same
    /// place in the save.
    /// </summary>
    private static SettingKey Key(string name) => SettingKey.All.Single(k => k.Name == name);

    // The menu of a developer's session, which shows every row the table has (the ads row too).
    private static PauseWindow Menu => PauseWindow.Instance!;

    /// <summary>
    /// Set before any test starts the HUD, as the menu shows its ads row only in a developer's
    /// session.
    /// </summary>
    public SettingTableTests() => DevMode.IsOn = true;

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_stored_value_the_game_could_not_have_written_is_mended_or_ignored_and_read_as_the_default(string name)
    {
        var key = Key(name);
        LoadTables();
        // The checks are picked out by the setting's own name, so a check registered under another
        // key counts as missing.
        var checks = SaveIndex.All().Where(v => v.key == name).ToList();
        if (key.Kind == SettingKind.Choice)
        {
            // A name is checked by its reader: a mode or language that does not exist reads as none and stays as it was.
            Assert.Empty(checks);
            Context.Store.SetString(name, "Sometimes");
            SaveCheck.Run();
            SettingMgr.Instance.Init();
            // Language and ad mode are the choices known here; a third one would be compared with
            // adMode and needs a case of its own.
            Assert.Null(key == SettingKey.Language ? SettingMgr.Instance.language : SettingMgr.Instance.adMode);
            Assert.True(Context.Store.TryGetString(name, out var kept) && kept == "Sometimes");
            return;
        }
        // Exactly one check, and of this very type: a missing one, a second one or a derived type
        // fails.
        var check = Assert.IsType<SavedWhole>(Assert.Single(checks));
        Assert.Equal((key.Min, key.Max, key.Default, true), (check.min, check.max, check.defaultValue, check.outsideIsDefault));
        // One above the top is the nearest value that must be refused. For the music volume that
        // is 101, which is mended to 60 and not cut to 100.
        Context.Store.SetInt(name, key.Max + 1);

        // The check mends the store first and Init reads it afterwards; the two assertions below
        // look at one result each.
        SaveCheck.Run();
        SettingMgr.Instance.Init();

        Assert.True(Context.Store.TryGetInt(name, out var mended) && mended == key.Default);
        Assert.Equal(key.Default, SettingMgr.Instance.Get(key));
    }

    [Theory]
    [MemberData(nameof(InMenu))]
    public void A_setting_in_the_menu_has_its_row_whose_control_changes_and_saves_it(string name)
    {
        var key = Key(name);
        var settings = SettingMgr.Instance;
        StartHud(AdMode.Simulated);
        PauseWindow.OpenPause();
        StepSeconds(0.5f);
        var row = "Root/BG/" + key.MenuRow + "/";

        switch (key.Kind)
        {
            case SettingKind.Switch:
                // The state is read before the tap and its opposite expected, so the case works
                // whatever the switch's default is.
                var wasOn = settings.IsOn(key);
                Tap(Child<Button>(Menu, row + ToggleRow.BUTTON));
                Assert.Equal(!wasOn, settings.IsOn(key));
                Assert.True(Context.Store.TryGetInt(name, out var stored) && stored == (wasOn ? 0 : 1));
                break;
            case SettingKind.Percent:
                var was = settings.Get(key);
                // Minus rather than plus, as a percentage may start at its top; this needs a
                // default at least one step above Min. Music goes from 60 to 50, and the label
                // then reads "50 %".
                Tap(Child<Button>(Menu, row + "btnMinus"));
                Assert.Equal(was - key.Step, settings.Get(key));
                Assert.True(Context.Store.TryGetInt(name, out var percent) && percent == was - key.Step);
                Assert.Equal($"{was - key.Step} %", Child<Text>(Menu, row + "txtValue").Value);
                break;
            // Must stand before the default arm, which would otherwise take the language for the
            // ad mode. NextLanguage is compared because the language in use does not change until
            // the next start.
            case SettingKind.Choice when key == SettingKey.Language:
                var language = settings.NextLanguage;
                Tap(Child<Button>(Menu, row + "btnChoice"));
                Assert.NotEqual(language, settings.NextLanguage);
                Assert.True(Context.Store.TryGetString(name, out var code) && code == settings.NextLanguage.Code);
                Assert.Equal(settings.NextLanguage.Name, Child<Text>(Menu, row + "btnChoice/txt").Value);
                break;
            // Reached by the ad mode, which is stored by its name and not as a number.
            default:
                var mode = settings.CurrentAdMode;
                Tap(Child<Button>(Menu, row + "btnChoice"));
                Assert.NotEqual(mode, settings.CurrentAdMode);
                Assert.True(Context.Store.TryGetString(name, out var chosen) && chosen == settings.CurrentAdMode.ToString());
                break;
        }
    }

    [Fact]
    public void The_menu_shows_a_row_for_each_setting_but_the_music_switch_and_no_row_of_its_own()
    {
        StartHud();
        WindowMgr.Instance.OpenWindow<PauseWindow>();

        var card = Menu.Transform.Find("Root/BG")!;
        // Only children whose names start with "row" count as settings rows; the title, the
        // buttons and the rest of the card are passed over.
        var layoutRows = card.Children.Select(static c => c.GameObject.Name).Where(static n => n.StartsWith("row", StringComparison.Ordinal));
        // Both sides are sorted, so the order on the card is free, but a row missing, left over or
        // doubled on either side fails.
        Assert.Equal(SettingKey.All.Select(static k => k.MenuRow).OfType<string>().Order(), layoutRows.Order());
        // A setting without a MenuRow must be named here, so none can be left off the menu
        // unnoticed.
        Assert.Equal([SettingKey.Music], SettingKey.All.Where(static k => k.MenuRow is null));
        Assert.Equal(SettingKey.All.Count - 1, Menu.rows.Count);
    }
}

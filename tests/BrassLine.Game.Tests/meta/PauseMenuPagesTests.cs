/*
 * Opens the pause menu without developer mode and checks what a player finds there. The ads row
 * must be hidden, and each page button must lay its window over the menu, which stays open and
 * keeps the game paused until the page's cross leads back to it. The help window is also opened
 * directly, to turn its pages all the way round.
 */
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Achievements;
using BrassLine.Game.Meta;
using BrassLine.Game.Stats;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Meta;

/// <summary>The pause menu of a player's build: its pages open from their buttons over it, and it has no ads row.</summary>
public sealed class PauseMenuPagesTests : HudTestBase
{
    private static PauseWindow Menu => PauseWindow.Instance!;

    private void OpenMenu()
    {
        StartHud();
        PauseWindow.OpenPause();
        StepSeconds(0.5f);
    }

    [Fact]
    public void A_players_menu_shows_no_ads_row()
    {
        OpenMenu();

        // The row is still in the layout and only switched off, so Find returns it; a removed row
        // would fail here on null.
        Assert.False(Menu.Transform.Find(PauseWindow.ROWS + SettingKey.AdMode.MenuRow)!.GameObject.ActiveSelf);
        // One less than the settings that name a menu row, as the ads row is left out of the
        // menu's list.
        Assert.Equal(SettingKey.All.Count(static k => k.MenuRow is not null) - 1, Menu.rows.Count);
    }

    public static TheoryData<string> Pages => [PauseWindow.ACHIEVEMENTS_BUTTON, PauseWindow.STATISTICS_BUTTON, PauseWindow.HELP_BUTTON];

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_page_opens_over_the_menu_and_its_cross_goes_back_to_the_menu(string button)
    {
        OpenMenu();

        Tap(Child<Button>(Menu, PauseWindow.ROWS + button));
        StepSeconds(0.5f);
        var page = WindowMgr.Instance.TopPopup()!;
        // The last arm stands for the help button, so a button added to Pages needs an arm of its
        // own here.
        Assert.Equal(button switch
        {
            PauseWindow.ACHIEVEMENTS_BUTTON => nameof(AchievementsWindow),
            PauseWindow.STATISTICS_BUTTON => nameof(StatisticsWindow),
            _ => nameof(HelpWindow),
        }, page.WindowName);

        Tap(page.CloseButton!);
        StepSeconds(0.5f);
        Assert.Same(Menu, WindowMgr.Instance.TopPopup());
        Assert.True(PauseMgr.Instance.isPaused);
    }

    [Fact]
    public void How_to_play_turns_its_pages_round_from_the_last_to_the_first()
    {
        OpenMenu();
        WindowMgr.Instance.OpenWindow<HelpWindow>();
        StepSeconds(0.5f);
        var pages = HelpWindow.Instance!.Pages!;
        Assert.True(pages.Count >= 4);

        // Page 0 is shown at first, so Count - 1 taps reach the last page: with four pages the
        // loop sees 1, 2 and 3, and the tap after it must give 0.
        for (var i = 1; i < pages.Count; i++)
        {
            Tap(pages.Next!);
            Assert.Equal(i, pages.Page);
        }
        Tap(pages.Next!);
        Assert.Equal(0, pages.Page);
        // The number alone could be right with the wrong card on screen, so the page objects are
        // checked too.
        var shown = HelpWindow.Instance.Transform.Find(HelpWindow.CARD + "Page0")!.GameObject;
        Assert.True(shown.ActiveSelf);
        Assert.False(HelpWindow.Instance.Transform.Find(HelpWindow.CARD + "Page1")!.GameObject.ActiveSelf);
    }
}

/*
 * Drives WindowMgr through opening, closing, grouping, masking, animation and failure with two
 * probe windows. A test first registers a layout with the WindowInfo settings it needs, since the
 * layout is built when the window is first asked for. It then opens or closes through Windows and
 * checks openList, allList, the masks and Calls, the ordered record of the probes' lifecycle
 * steps. The base constructor empties that record for each test, so expected sequences and skipped
 * counts start from nothing. Animated cases advance time with StepSeconds between the call and its
 * result.
 */
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Game.Start;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Ui;

public sealed class WindowMgrTests : WindowTestBase
{
    [Fact]
    public void Opening_and_closing_without_animation_run_every_step_in_order_before_the_call_returns()
    {
        RegisterLayout<ProbeAWindow>(info => info.windowType = WindowType.Modal);

        // With no animation set, the whole opening runs inside this call, so the checks follow
        // without a Step.
        Windows.OpenWindow<ProbeAWindow>();
        var window = ProbeAWindow.Instance!;
        Assert.True(window.hasOpen && window.GameObject.ActiveSelf);
        Assert.Equal("Win_ProbeAWindow", window.GameObject.Name);
        Assert.Same(Root.modalCanvas, window.Transform.Parent);
        Assert.Equal([nameof(ProbeAWindow)], Windows.openList);

        Windows.CloseWindow<ProbeAWindow>();

        // InitMsg and ClearMsg form a pair: handlers go on after OnPreOpen, while the window is
        // still hidden, and come off before OnPreClose.
        Assert.Equal(
            ["ProbeAWindow.InitCtrl", "ProbeAWindow.OnPreOpen", "ProbeAWindow.InitMsg:hidden", "ProbeAWindow.OnOpen",
             "ProbeAWindow.ClearMsg", "ProbeAWindow.OnPreClose", "ProbeAWindow.OnClose"],
            Calls);
        Assert.False(window.hasOpen || window.GameObject.ActiveSelf);
        Assert.Empty(Windows.openList);
    }

    [Fact]
    public void Opening_an_open_window_changes_nothing_not_even_its_order()
    {
        RegisterLayout<ProbeAWindow>();
        RegisterLayout<ProbeBWindow>();
        Windows.OpenWindow<ProbeAWindow>();
        Windows.OpenWindow<ProbeBWindow>();
        // A repeated opening must add no lifecycle step, so the count taken here has to stay the
        // same.
        var calls = Calls.Count;

        Windows.OpenWindow<ProbeAWindow>();

        Assert.Equal([nameof(ProbeAWindow), nameof(ProbeBWindow)], Windows.openList);
        Assert.Equal(calls, Calls.Count);
        // The sibling index decides what is drawn on top: A stays below B, so opening it again
        // does not bring it forward.
        Assert.True(ProbeAWindow.Instance!.Transform.SiblingIndex < ProbeBWindow.Instance!.Transform.SiblingIndex);
    }

    [Fact]
    public void A_window_of_the_same_group_closes_the_open_one_with_its_closing_animation_on_unscaled_time()
    {
        RegisterLayout<ProbeAWindow>(info => { info.group = 2; info.closeAnimType = OpenAnimType.Scale; });
        RegisterLayout<ProbeBWindow>(info => info.group = 2);
        Windows.OpenWindow<ProbeAWindow>();
        // Scaled time stands still from here, so the shrinking checked below can only come from a
        // tween on unscaled time.
        Time.TimeScale = 0f;

        Windows.OpenWindow<ProbeBWindow>();

        var a = ProbeAWindow.Instance!;
        Assert.Equal([nameof(ProbeBWindow)], Windows.openList);
        Assert.False(a.hasOpen);
        Assert.True(a.GameObject.ActiveSelf);
        // Opening A logged four calls, which Skip(4) passes over. B is created before A begins to
        // close, and A has done its closing steps before B's OnPreOpen. A leaves openList at once,
        // but its object stays active until the animation ends.
        Assert.Equal(["ProbeBWindow.InitCtrl", "ProbeAWindow.ClearMsg", "ProbeAWindow.OnPreClose", "ProbeBWindow.OnPreOpen"],
            Calls.Skip(4).Take(4));
        // After 0.15 s the scale is between its ends; after 0.35 s in all the window is hidden and
        // OnClose has run.
        StepSeconds(0.15f);
        Assert.InRange(a.Transform.LocalScale.X, 0.05f, 0.95f);
        StepSeconds(0.2f);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
        Assert.Equal("ProbeAWindow.OnClose", Calls[^1]);
    }

    [Fact]
    public void Closing_a_window_never_opened_makes_it_hidden_without_any_step_but_its_creation()
    {
        RegisterLayout<ProbeAWindow>();

        Windows.CloseWindow<ProbeAWindow>();

        // Closing looks the window up, which creates it and so runs InitCtrl. ClearMsg and the
        // closing steps are left out because no opening came before them.
        Assert.Equal(["ProbeAWindow.InitCtrl"], Calls);
        Assert.False(Windows.allList[nameof(ProbeAWindow)].GameObject.ActiveSelf);
    }

    [Fact]
    public void Instance_before_the_first_opening_makes_the_window_with_working_lookups_but_no_handlers()
    {
        RegisterLayout<ProbeAWindow>(info => info.windowType = WindowType.Tips);

        var window = ProbeAWindow.Instance!;

        Assert.NotNull(window.Label);
        // Reading Instance runs InitCtrl alone. InitMsg belongs to opening, so a window made this
        // way has its lookups but listens to nothing yet.
        Assert.Equal(["ProbeAWindow.InitCtrl"], Calls);
        Assert.False(window.hasOpen || window.GameObject.ActiveSelf);
        Assert.Same(Root.tipCanvas, window.Transform.Parent);
        Assert.Same(window, ProbeAWindow.Instance);
        Assert.Empty(Windows.openList);
    }

    [Fact]
    public void Two_masked_windows_use_two_masks_and_closing_one_gives_back_only_its_own()
    {
        RegisterLayout<ProbeAWindow>(info => info.mask = true);
        RegisterLayout<ProbeBWindow>(info => info.mask = true);
        Windows.OpenWindow<ProbeAWindow>();
        Windows.OpenWindow<ProbeBWindow>();

        var masks = Windows.maskItemViewList;
        Assert.Equal(2, masks.Count);
        // Masks are paired with windows in opening order. Each must share its window's parent and
        // sit one sibling index below it, so that it covers what is behind the window but not the
        // window.
        foreach (var (mask, window) in masks.Zip<MaskItemView, BaseWindow>([ProbeAWindow.Instance!, ProbeBWindow.Instance!]))
        {
            Assert.Equal((UIMaskState.Use, "Mask"), (mask.State, mask.ItemGO.Name));
            Assert.Same(window.Transform.Parent, mask.ItemGO.Transform.Parent);
            Assert.Equal(window.Transform.SiblingIndex - 1, mask.ItemGO.Transform.SiblingIndex);
        }

        Windows.CloseWindow<ProbeAWindow>();
        // A returned mask keeps its place in the list with state None and an inactive object; it
        // is not removed.
        Assert.Equal([UIMaskState.None, UIMaskState.Use], masks.Select(m => m.State));
        Assert.False(masks[0].ItemGO.ActiveSelf);
        Assert.True(masks[1].ItemGO.ActiveSelf);

        // Reopening takes the free first entry, so the count stays at 2, and the mask has to move
        // to just below A's new place.
        Windows.OpenWindow<ProbeAWindow>();
        Assert.Equal(2, masks.Count);
        Assert.Equal(ProbeAWindow.Instance!.Transform.SiblingIndex - 1, masks[0].ItemGO.Transform.SiblingIndex);
    }

    [Fact]
    public void Opening_again_while_closing_stops_the_closing_animation_and_its_end_never_runs()
    {
        RegisterLayout<ProbeAWindow>(info =>
        {
            info.openAnimType = OpenAnimType.ScaleAndAlpha;
            info.closeAnimType = OpenAnimType.ScaleAndAlpha;
        });
        Windows.OpenWindow<ProbeAWindow>();
        // Long enough for the first opening to finish and log its OnOpen, which is one of the two
        // counted below.
        StepSeconds(0.4f);
        Windows.CloseWindow<ProbeAWindow>();
        // Stops partway through the closing, before its end could log OnClose.
        StepSeconds(0.1f);

        Windows.OpenWindow<ProbeAWindow>();
        StepSeconds(0.5f);

        var window = ProbeAWindow.Instance!;
        Assert.DoesNotContain("ProbeAWindow.OnClose", Calls);
        Assert.Equal(2, Calls.Count(c => c == "ProbeAWindow.OnOpen"));
        Assert.True(window.hasOpen && window.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        Assert.Equal(1f, window.GetComponent<CanvasGroup>()!.Alpha);
        // No tween may be left over: a closing animation still running would later hide the window
        // that is open again.
        Assert.Equal(0, TweenRunner.Current.ActiveCount);
    }

    [Theory]
    [InlineData(OpenAnimType.Position)]
    [InlineData(OpenAnimType.Scale)]
    [InlineData(OpenAnimType.Alpha)]
    [InlineData(OpenAnimType.ScaleAndAlpha)]
    public void Opening_animations_reach_the_open_placement_in_anim_time_and_only_then_call_OnOpen(OpenAnimType type)
    {
        RegisterLayout<ProbeAWindow>(info =>
        {
            info.openAnimType = type;
            info.animTime = 0.5f;
            info.defaultPos = new Vector3(0f, -800f, 0f);
            info.openPos = new Vector3(0f, 40f, 0f);
        });
        Windows.OpenWindow<ProbeAWindow>();
        var window = ProbeAWindow.Instance!;
        var group = window.GetComponent<CanvasGroup>()!;

        StepSeconds(0.25f);
        Assert.DoesNotContain("ProbeAWindow.OnOpen", Calls);
        // The three values are read together, and each check below applies only to the types that
        // animate its value. For Scale, only X must lie strictly between 0 and 1; the other two
        // checks pass by their first condition.
        var midway = (window.Transform.LocalPosition.Y, window.Transform.LocalScale.X, group.Alpha);
        Assert.True(type != OpenAnimType.Position || midway.Y is > -800f and < 40f);
        Assert.True(type is not (OpenAnimType.Scale or OpenAnimType.ScaleAndAlpha) || midway.X is > 0f and < 1f);
        Assert.True(type is not (OpenAnimType.Alpha or OpenAnimType.ScaleAndAlpha) || midway.Alpha is > 0f and < 1f);

        // Brings the total to 0.55 s, just past the animTime of 0.5 s.
        StepSeconds(0.3f);
        Assert.Equal("ProbeAWindow.OnOpen", Calls[^1]);
        // All three values are checked for each type, so a property that the type does not animate
        // must also end at its open value: Y at 40 from openPos, scale and alpha at 1.
        Assert.Equal((40f, 1f, 1f), (window.Transform.LocalPosition.Y, window.Transform.LocalScale.X, group.Alpha));
    }

    [Fact]
    public void A_custom_animation_is_logged_and_the_step_happens_at_once()
    {
        RegisterLayout<ProbeAWindow>(info => { info.openAnimType = OpenAnimType.Custom; info.closeAnimType = OpenAnimType.Custom; });

        Windows.OpenWindow<ProbeAWindow>();
        Windows.CloseWindow<ProbeAWindow>();

        // Skips InitCtrl, OnPreOpen and InitMsg. OnOpen and OnClose still run without any Step,
        // and the error is logged once for the opening and once for the closing.
        Assert.Equal(["ProbeAWindow.OnOpen", "ProbeAWindow.ClearMsg", "ProbeAWindow.OnPreClose", "ProbeAWindow.OnClose"], Calls.Skip(3));
        Assert.Equal(["未实现", "未实现"], Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_tap_on_the_empty_area_closes_a_window_that_asks_for_it()
    {
        RegisterLayout<ProbeAWindow>(info => info.closeOnEmpty = true);
        Windows.OpenWindow<ProbeAWindow>();
        var window = ProbeAWindow.Instance!;
        // The closer is the first child, so the window's content comes after it and lies above it.
        var closer = window.Transform.GetChild(0).GameObject;
        Assert.Equal("EmptyClose", closer.Name);
        Assert.Equal(window.GameObject.Layer, closer.Layer);
        Step();

        var ui = UiSystem.Current;
        // The label in the test layout takes no raycasts, so the tap is left to the closer.
        var point = new Vector2(60f, 80f);
        ui.PointerDown(0, point);
        Step();
        ui.PointerUp(0, point);
        Step();

        Assert.False(window.hasOpen);
        Assert.Empty(Windows.openList);
    }

    [Fact]
    public void A_state_switch_closes_group_zero_too()
    {
        // A keeps the default group, which must be 0 for this call to close it, while B in group 7
        // stays open.
        RegisterLayout<ProbeAWindow>();
        RegisterLayout<ProbeBWindow>(info => info.group = 7);
        Windows.OpenWindow<ProbeAWindow>();
        Windows.OpenWindow<ProbeBWindow>();

        Windows.CloseGroupWindow(0);

        Assert.Equal([nameof(ProbeBWindow)], Windows.openList);
    }

    [Fact]
    public void Unusable_layouts_are_logged_and_nothing_opens()
    {
        // A has no layout; B's layout lacks the window component.
        Context.Resources.Register("ui/Win_ProbeBWindow", new Prefab("ProbeBWindow", () => new GameObject("ProbeBWindow")));

        // A fails while loading its layout and B while looking for its component. Both also log
        // the general open failure, which makes three messages for A and two for B.
        Windows.OpenWindow<ProbeAWindow>();
        Windows.OpenWindow<ProbeBWindow>();

        Assert.Equal(
            ["Failed UIPrb_Local from ui/Win_ProbeAWindow", "无法获得窗口ProbeAWindow资源！", "open window fail window is null ProbeAWindow",
             "预制上没有挂对应的脚本:ProbeBWindow", "open window fail window is null ProbeBWindow"],
            Log.Messages(LogLevel.Error));
        Assert.Empty(Windows.openList);
        // A failed window leaves no entry behind in either list.
        Assert.Empty(Windows.allList);
    }

    [Fact]
    public void A_second_ui_root_is_refused()
    {
        var second = new GameObject("UIRoot2").AddComponent<UIRootTwoD>();

        // The second root switches itself off as soon as it is added and leaves Instance alone.
        // Its destruction shows only after a frame, hence the Step.
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Same(Root, UIRootTwoD.Instance);
        Assert.Contains((LogLevel.Warning, " UIRoot2D Already Awaked !!! "), Log.Lines);
        Step();
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(12, true)]
    public void The_top_pop_up_is_the_last_opened_window_outside_the_state_groups(int group, bool popup)
    {
        RegisterLayout<ProbeAWindow>(info => info.group = group);
        // B is opened last but belongs to a state group, so TopPopup has to pass over it. With A
        // in group 5 the answer is A; with A in group 2 nothing is left and it is null.
        RegisterLayout<ProbeBWindow>(info => info.group = (int)GameState.Battle);

        Windows.OpenWindow<ProbeAWindow>();
        Windows.OpenWindow<ProbeBWindow>();

        Assert.Same(popup ? ProbeAWindow.Instance : null, Windows.TopPopup());
    }
}

/*
 * Checks how queued pointer input becomes press, drag, release and click events, and which object
 * hears them. Down, Move and Up only queue input; Step processes it in order, so the tests look at
 * logs after a step. A press binds the pointer to the object that took it, and later events go
 * there even when the pointer is over something else. Record turns the events of an EventTrigger
 * into strings, so order and position are checked together.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Events;
using BrassLine.Engine.UI.Widgets;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI.Events;

public sealed class PointerRoutingTests
{
    private static readonly Vector2 Centre = new(375, 667);

    /// <summary>Records every event an event trigger receives as "Kind@x,y".</summary>
    private static List<string> Record(EventTrigger trigger, params EventTriggerType[] types)
    {
        // Asking for an entry creates it, and a trigger takes only the kinds it has entries for.
        // The types passed here therefore decide which events stop at this trigger and which go on
        // to a parent.
        var log = new List<string>();
        foreach (var type in types)
            trigger.Entry(type).Callback.AddListener(e => log.Add($"{type}@{e.Position.X},{e.Position.Y}"));
        return log;
    }

    private static readonly EventTriggerType[] AllTypes = Enum.GetValues<EventTriggerType>();

    [Fact]
    public void A_press_keeps_talking_to_the_pressed_object_after_the_pointer_leaves_it()
    {
        using var bed = new UiTestBed();
        var canvas = Canvas();
        var pad = ImageWidget("pad", canvas, Vector2.Zero, new(100, 100)).GameObject.AddComponent<EventTrigger>();
        var log = Record(pad, AllTypes);
        var other = ImageWidget("other", canvas, new(0, 300), new(100, 100)).GameObject.AddComponent<EventTrigger>();
        var otherLog = Record(other, AllTypes);
        PointerEventData? seen = null;
        var deltas = new List<float>();
        pad.Entry(EventTriggerType.Drag).Callback.AddListener(e =>
        {
            seen = e;
            deltas.Add(e.Delta.Y);
        });

        bed.Down(Centre);
        bed.Move(Centre + new Vector2(0, 5));   // under the drag threshold
        bed.Move(Centre + new Vector2(0, 150)); // out of the pad
        Assert.Empty(log);                      // nothing before the frame's input step
        bed.Step();
        bed.Move(Centre + new Vector2(0, 300));
        bed.Up(Centre + new Vector2(0, 300));
        bed.Step();

        // The first move stays under the threshold, so dragging begins at the second, with
        // BeginDrag and Drag at the same position. On release PointerUp comes before EndDrag, and
        // there is no click because the pointer is no longer over the pad.
        Assert.Equal(
            ["PointerDown@375,667", "BeginDrag@375,817", "Drag@375,817", "Drag@375,967", "PointerUp@375,967", "EndDrag@375,967"],
            log);
        Assert.Empty(otherLog);
        // A delta is measured from the previous pointer position, not from the press: the small
        // move to 5 still counts, so the first drag is 150 - 5 = 145.
        Assert.Equal([145f, 150f], deltas);
        Assert.Equal(Centre, seen!.PressPosition);
        Assert.Equal("pad", seen.PressObject?.Name);
        // The hit object follows the pointer while the press object stays fixed, and being hit
        // sends the other widget no events.
        Assert.Equal("other", seen.HitObject?.Name);
    }

    [Fact]
    public void A_tap_without_movement_gives_down_up_and_click_but_no_drag()
    {
        using var bed = new UiTestBed();
        var pad = ImageWidget("pad", Canvas(), Vector2.Zero, new(100, 100)).GameObject.AddComponent<EventTrigger>();
        var log = Record(pad, AllTypes);

        bed.Tap(Centre);

        // Tap runs the input step itself, so the log is complete here.
        Assert.Equal(["PointerDown@375,667", "PointerUp@375,667", "PointerClick@375,667"], log);
    }

    [Theory]
    [InlineData(0, 0, true, true, true)]       // press and release on the button
    [InlineData(0, 300, true, true, false)]    // released over something else
    [InlineData(0, 1000, true, true, false)]   // released off every widget
    [InlineData(30, 30, true, true, true)]     // released elsewhere on the same button
    [InlineData(0, 0, false, true, false)]     // the button is not interactable
    [InlineData(0, 0, true, false, false)]     // a canvas group above forbids interaction
    public void A_click_needs_a_release_over_the_pressed_button_that_can_be_used(float releaseX, float releaseY,
        bool interactable, bool groupInteractable, bool clicked)
    {
        using var bed = new UiTestBed();
        var canvas = Canvas();
        // The group sits on the canvas, two levels of control above the button's own flag; either
        // one set to false is enough to stop the click.
        canvas.GameObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        var image = ImageWidget("button", canvas, Vector2.Zero, new(100, 100));
        var button = image.GameObject.AddComponent<Button>();
        button.Interactable = interactable;
        ImageWidget("other", canvas, new(0, 300), new(100, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var heard = new List<Button>();
        // Clicked is raised for the whole UI and passes the button, so it shows whether a refused
        // click is still announced.
        UiSystem.Current.Clicked += heard.Add;

        bed.Down(Centre);
        // Every case leaves the button first. Cases that return to it still expect a click, so
        // neither leaving nor moving far cancels the press; only the place of release counts.
        bed.Move(Centre + new Vector2(0, 300));
        bed.Move(Centre + new Vector2(releaseX, releaseY));
        bed.Up(Centre + new Vector2(releaseX, releaseY));
        bed.Step();

        Assert.Equal(clicked ? 1 : 0, clicks);
        // Whatever hears every click (the click sound) hears exactly the clicks that did something.
        Assert.Equal(clicked ? [button] : [], heard);
        // The pressed state has to end on release in every case, including those without a click.
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Each_kind_of_event_goes_to_the_nearest_handler_that_takes_it()
    {
        using var bed = new UiTestBed();
        var image = ImageWidget("button", Canvas(), Vector2.Zero, new(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var label = ImageWidget("label", image, Vector2.Zero, new(100, 50));
        // With only a PointerDown entry, the label's trigger takes the press but not the click,
        // which goes on up to the button.
        var log = Record(label.GameObject.AddComponent<EventTrigger>(), EventTriggerType.PointerDown);

        bed.Down(Centre);
        bed.Step();
        Assert.Single(log);
        Assert.False(button.IsPressed); // the label's trigger took the press
        bed.Up(Centre);
        bed.Step();

        // The button gets its click without ever having been pressed itself, because the handler
        // for each kind is looked up separately.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_handler_hidden_during_a_press_hears_nothing_more()
    {
        using var bed = new UiTestBed();
        var pad = ImageWidget("pad", Canvas(), Vector2.Zero, new(100, 100)).GameObject.AddComponent<EventTrigger>();
        var log = Record(pad, AllTypes);

        bed.Down(Centre);
        bed.Step();
        // The object is hidden between two steps, while it still holds the press. Left active, it
        // would at least have logged the PointerUp.
        pad.GameObject.SetActive(false);
        bed.Move(Centre + new Vector2(50, 0));
        bed.Up(Centre + new Vector2(50, 0));
        bed.Step();

        Assert.Equal(["PointerDown@375,667"], log);
    }

    [Fact]
    public void Two_pointers_press_independently()
    {
        using var bed = new UiTestBed();
        var canvas = Canvas();
        var a = Record(ImageWidget("a", canvas, new(-200, 0), new(100, 100)).GameObject.AddComponent<EventTrigger>(), AllTypes);
        var b = Record(ImageWidget("b", canvas, new(200, 0), new(100, 100)).GameObject.AddComponent<EventTrigger>(), AllTypes);

        bed.Down(Centre - new Vector2(200, 0), id: 1);
        bed.Down(Centre + new Vector2(200, 0), id: 2);
        bed.Up(Centre - new Vector2(200, 0), id: 1);
        // One step handles both pointers' queued input. Pointer 1 completes a tap, while pointer 2
        // has no release queued and stays pressed.
        bed.Step();

        Assert.Equal(["PointerDown@175,667", "PointerUp@175,667", "PointerClick@175,667"], a);
        Assert.Equal(["PointerDown@575,667"], b);
        Assert.True(bed.Ui.IsPointerPressed(2));
        Assert.False(bed.Ui.IsPointerPressed(1));
        Assert.True(bed.Ui.IsPointerOverUi(2));
    }

    [Fact]
    public void Listeners_come_and_go_and_copies_start_without_them()
    {
        using var bed = new UiTestBed();
        var canvas = Canvas();
        var image = ImageWidget("button", canvas, Vector2.Zero, new(100, 100));
        var button = image.GameObject.AddComponent<Button>();
        var trigger = image.GameObject.AddComponent<EventTrigger>();
        var clicks = new List<string>();
        // A named function is used because RemoveListener needs an equal delegate later: two
        // delegates made from First compare equal, while a second lambda would not match the
        // first.
        void First() => clicks.Add("first");
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => clicks.Add("second"));
        trigger.Entry(EventTriggerType.Drag).Callback.AddListener(_ => { });

        var copy = GameObject.Instantiate(image.GameObject, canvas.Transform);
        // The copy is moved 300 units up or down from the original so that the two taps below each
        // reach just one button.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 300);
        var copyClicks = 0;
        copy.GetComponent<Button>()!.OnClick.AddListener(() => copyClicks++);
        Assert.Empty(copy.GetComponent<EventTrigger>()!.Triggers);
        Assert.Single(trigger.Triggers);
        Assert.NotNull(trigger.Find(EventTriggerType.Drag));
        Assert.Null(trigger.Find(EventTriggerType.PointerUp));

        button.OnClick.RemoveListener(First);
        bed.Tap(Centre);
        bed.Tap(Centre + new Vector2(0, 300));

        // The copy was made while both listeners were attached. Had it kept them, the second tap
        // would have added more entries to this list.
        Assert.Equal(["second"], clicks);
        Assert.Equal(1, copyClicks);
        button.OnClick.RemoveAllListeners();
        Assert.Equal(0, button.OnClick.ListenerCount);
    }
}

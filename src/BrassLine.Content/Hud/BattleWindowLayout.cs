using System.Numerics;
using BrassLine.Content.Guide;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Events;
using BrassLine.Engine.UI.Layout;
using BrassLine.Engine.UI.Text;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Rewards;
using BrassLine.Game.Ui;
using static BrassLine.Content.Ui.LayoutKit;

namespace BrassLine.Content.Hud;

/// <summary>
/// The HUD layout "ui/Win_BattleWindow": the control area behind everything, the balance pills at the top left (the income per second under the cash),
/// the round boost and spin buttons at the top right with the small pause gear under them, the boost rows under the pills, the joystick low in the
/// middle and the fly reward (placed by its own code in HUD-world points). The pills stand side by side on a canvas of
/// the reference width; a larger UI on a portrait screen leaves the canvas narrower, and then the left column holds,
/// from the top, the first pill with the income line, the second, the guide's prompt and the boost rows. World labels
/// keep off the pills, the income line, the buttons and the rows.
/// </summary>
internal static class BattleWindowLayout
{
    public const float JoystickKnob = 110f;

    private const float PillWidth = 250f, RoundSize = 136f, RightColumnX = 84f;

    private static readonly Vector2 MoneyAt = new(170f, 80f), BulletAt = new(462f, 80f);

    // The income line under the cash amount, and its size: right of the icons, so stacked pills need only a little
    // more room between them, and ending short of the guide's prompt beside them.
    private static readonly Vector2 IncomeAt = MoneyAt + new Vector2(12f, -50f), IncomeSize = new(156f, 30f);

    // One pill's height and the icons' overhang, and some air between the icons; 8 more keep the income line clear
    // of the second pill when they stack.
    private const float StackStep = 96f + 8f;

    /// <summary>The canvas width that holds both pills side by side, a gap and the round buttons.</summary>
    public static readonly float SideBySideWidth = BulletAt.X + PillWidth / 2f + 8f + RightColumnX + RoundSize / 2f;

    /// <summary>
    /// On a narrower canvas, the guide prompt's top-left corner (from the canvas's), 8 units under the second icon: the
    /// pills' row is centred 150 units down, the second pill stands a step under the first, its icon reaches 42 lower.
    /// </summary>
    public static readonly Vector2 NarrowPromptCorner = new(16f, -(150f - MoneyAt.Y + StackStep + 42f + 8f));

    private static readonly Vector2 NarrowTimeProgressAt = new(30f, NarrowPromptCorner.Y - GuideArt.PromptHeight - 8f);

    public static GameObject Build(ResourceRegistry art)
    {
        var (window, _) = WindowRoot.Create<BattleWindow>(WindowType.Normal, WindowGroups.Battle);
        var root = Stretch("Root", window.Transform).Transform;

        // First child, so everything else lies over it; clear but hit by touches.
        var ctrl = Picture(Stretch("imgCtrl", root), null, Color.Clear);
        ctrl.RaycastTarget = true;
        ctrl.GameObject.AddComponent<EventTrigger>();

        BuildJoystick(root, art);
        BuildTop(root, art);
        BuildTimeProgress(root, art);
        Guide.GuideLayout.Build(root, art);
        FlyRewardLayout.Build(root, art);
        BuildToast(root, art);
        BuildSaveNotice(root, art);
        return window;
    }

    /// <summary>Over the joystick's place, a dark strip that says why progress waits to be saved; hidden until then.</summary>
    private static void BuildSaveNotice(Transform root, ResourceRegistry art)
    {
        var notice = Anchored("SaveNotice", root, Bottom, new Vector2(0f, 450f), new Vector2(660f, 100f));
        var strip = Picture(SaveNotice.STRIP_PATH, notice.Transform, art.Load<Sprite>(HudSprites.HudAtlas + "pill"), Vector2.Zero, new Vector2(660f, 100f));
        Label("Text", strip.Transform, "", 28f, Color.White, Vector2.Zero, new Vector2(620f, 90f)).Shadowed();
        notice.AddComponent<SaveNotice>();
    }

    /// <summary>The toast: a dark pill across the upper middle, clear of the prompt, that shows a line for a moment.</summary>
    private static void BuildToast(Transform root, ResourceRegistry art)
    {
        var toast = Picture("Toast", root, art.Load<Sprite>(HudSprites.HudAtlas + "pill"), new Vector2(0f, -420f), new Vector2(560f, 76f), Top);
        Line("Text", toast.Transform, "", 36f, new Color(1f, 0.95f, 0.6f), new Vector2(0f, 2f), new Vector2(530f, 66f)).Shadowed();
        toast.GameObject.AddComponent<HudToast>();
    }

    private static void BuildJoystick(Transform root, ResourceRegistry art)
    {
        var joystick = Anchored("Joystick", root, Bottom, new Vector2(0f, 240f), new Vector2(2f * JoystickKnob, 2f * JoystickKnob));
        joystick.AddComponent<JoystickProxy>();
        Picture("BG", joystick.Transform, art.Load<Sprite>(HudSprites.HudAtlas + "ring"), Vector2.Zero, new Vector2(2f * JoystickKnob, 2f * JoystickKnob));
        Picture("center", joystick.Transform, art.Load<Sprite>(HudSprites.HudAtlas + "knob"), Vector2.Zero, new Vector2(JoystickKnob, JoystickKnob));
    }

    private static void BuildTop(Transform root, ResourceRegistry art)
    {
        // Across the whole top edge: the balances keep to the left corner and the round buttons to the right one,
        // however wide the window. The second balance's icon stays clear of the first pill.
        var top = Anchored("Top", root, Top, new Vector2(0f, -150f), new Vector2(0f, 300f));
        top.GetComponent<RectTransform>()!.SetAnchors(TopLeft, TopRight);
        Counter(top.Transform, art, "money", MoneyAt, HudSprites.UiAtlas + "Coin05");
        // A dark strip of the pills' own art under the line, so it reads over bright piles of cash too.
        var income = Picture("Income", top.Transform, art.Load<Sprite>(HudSprites.HudAtlas + "pill"), IncomeAt, IncomeSize, Left);
        income.GameObject.AddComponent<WorldLabelBlocker>();
        Line("Text", income.Transform, "", 26f, new Color(0.75f, 1f, 0.6f), new Vector2(10f, 0f), IncomeSize - new Vector2(12f, 0f), TextAnchor.MiddleLeft).Shadowed();
        var bullet = Counter(top.Transform, art, "bullet", BulletAt, HudSprites.UiAtlas + "productcoin");
        TwoPlaces(bullet, SideBySideWidth, Left, MoneyAt - new Vector2(0f, StackStep));

        var right = Anchored("RightBtn", top.Transform, TopRight, new Vector2(-RightColumnX, -14f), new Vector2(150f, 330f), new Vector2(0.5f, 1f)).Transform;
        RoundButton(right, art, "btnIncomeBoost", new Vector2(0f, -75f), "btnOrange", HudSprites.UiAtlas + "up", Texts.Get("hud.boost"), "x2");
        RoundButton(right, art, "btnSpin", new Vector2(0f, -245f), "btnPurple", HudSprites.HudAtlas + "wheel", Texts.Get("hud.spin"), null);
        BuildPauseButton(right, art);
    }

    /// <summary>The red dot on the gear while an achievement is new, with the count of new ones.</summary>
    private static void BuildBadge(Transform gear)
    {
        var badge = Picture(PauseButton.BADGE_CHILD, gear, WindowArt.Badge, new Vector2(34f, 34f), new Vector2(40f, 40f));
        Line("Text", badge.Transform, "", 26f, Color.White, new Vector2(0f, 1f), new Vector2(40f, 36f));
        badge.GameObject.SetActive(false);
    }

    /// <summary>A small steel button with the brass gear, under the round buttons: it brings up the pause menu.</summary>
    private static void BuildPauseButton(Transform right, ResourceRegistry art)
    {
        var gear = Picture("btnPause", right, art.Load<Sprite>(HudSprites.HudAtlas + "btnSteel"), new Vector2(0f, -395f), new Vector2(96f, 96f), Top);
        ButtonOn(gear);
        gear.GameObject.AddComponent<WorldLabelBlocker>();
        gear.GameObject.AddComponent<PauseButton>();
        Picture("Icon", gear.Transform, WindowArt.Gear, new Vector2(0f, 3f), new Vector2(62f, 62f));
        BuildBadge(gear.Transform);
    }

    /// <summary>A balance: a dark pill, the currency icon over its left end and the amount beside it.</summary>
    private static GameObject Counter(Transform top, ResourceRegistry art, string name, Vector2 position, string icon)
    {
        var pill = Picture(name, top, art.Load<Sprite>(HudSprites.HudAtlas + "pill"), position, new Vector2(PillWidth, 68f), Left);
        pill.GameObject.AddComponent<WorldLabelBlocker>();
        var image = Picture("imgmoney", pill.Transform, art.Load<Sprite>(icon), new Vector2(-112f, 0f), new Vector2(84f, 84f));
        Line("Text", image.Transform, "0", 40f, Color.White, new Vector2(140f, 0f), new Vector2(180f, 60f), TextAnchor.MiddleLeft).Shadowed();
        return pill.GameObject;
    }

    private static void RoundButton(Transform parent, ResourceRegistry art, string name, Vector2 position, string face, string icon, string caption, string? corner)
    {
        var button = Picture(name, parent, art.Load<Sprite>(HudSprites.HudAtlas + face), position, new Vector2(RoundSize, RoundSize), Top);
        ButtonOn(button);
        button.GameObject.AddComponent<WorldLabelBlocker>();
        Picture("Icon", button.Transform, art.Load<Sprite>(icon), new Vector2(0f, 8f), new Vector2(78f, 78f));
        Line("Text", button.Transform, caption, 28f, Color.White, new Vector2(0f, -48f), new Vector2(RoundSize, 36f)).Shadowed();
        if (corner is not null)
            Line("Mul", button.Transform, corner, 34f, new Color(1f, 0.95f, 0.4f), new Vector2(40f, 44f), new Vector2(70f, 40f)).Shadowed();
    }

    /// <summary>The rows of running boosts, one for each timed reward, stacked under the balances; each is hidden until its boost starts.</summary>
    private static void BuildTimeProgress(Transform root, ResourceRegistry art)
    {
        var panel = Anchored("TimeProgress", root, TopLeft, new Vector2(30f, -150f), new Vector2(230f, 240f), new Vector2(0f, 1f));
        TwoPlaces(panel, SideBySideWidth, TopLeft, NarrowTimeProgressAt);
        var stack = panel.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 12f;
        foreach (var reward in TimedRewards.All)
            Row(panel.Transform, art, reward.Type.ToString(), reward.Icon);
    }

    private static void Row(Transform panel, ResourceRegistry art, string name, string icon)
    {
        var row = Picture(name, panel, art.Load<Sprite>(HudSprites.HudAtlas + "row"), Vector2.Zero, new Vector2(210f, 64f));
        row.GameObject.AddComponent<WorldLabelBlocker>();
        Picture("Icon", row.Transform, art.Load<Sprite>(HudSprites.UiAtlas + icon), new Vector2(-76f, 0f), new Vector2(58f, 58f));
        Line("Text", row.Transform, "03:00", 36f, Color.White, new Vector2(30f, 0f), new Vector2(130f, 56f)).Shadowed();
    }
}

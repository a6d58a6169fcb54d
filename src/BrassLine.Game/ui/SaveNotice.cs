using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Ui;

/// <summary>
/// The HUD's strip that says why progress waits in memory instead of in the save (a full disk), for as long as it
/// waits; hidden otherwise. The store is asked a few times a second, not every frame.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string STRIP_PATH = "Strip";
    public const string TEXT_PATH = "Strip/Text";

    /// <summary>Seconds of real time between two looks at the store.</summary>
    public const float CHECK_TIME = 0.5f;

    private GameObject? strip;
    private Text? text;
    private float sinceCheck = CHECK_TIME;

    /// <summary>What the strip says; empty while hidden.</summary>
    public string Shown => strip is { ActiveSelf: true } ? text?.Value ?? "" : "";

    protected override void Awake()
    {
        strip = Transform.Find(STRIP_PATH)?.GameObject;
        text = Util.GetChildControl<Text>(GameObject, TEXT_PATH);
        strip?.SetActive(false);
    }

    protected override void Update()
    {
        sinceCheck += Time.UnscaledDeltaTime;
        if (sinceCheck < CHECK_TIME || strip is null)
            return;
        sinceCheck = 0f;
        var reason = EngineContext.Current.Store.WaitingReason;
        if (reason is not null)
            Util.SetText(text, SaveReasonText.Of(reason));
        if (strip.ActiveSelf != reason is not null)
            strip.SetActive(reason is not null);
    }
}

using BrassLine.Engine.Scene;
using BrassLine.Game.App;

namespace BrassLine.Game.Tutorial;

/// <summary>A scene marker whose first child shows only during its step.</summary>
public sealed class TutorialProxy : Component
{
    public TutorialType tutorialType { get; set; }
    public GameObject? go { get; private set; }

    private MsgTable Messages => new()
    {
        { TutorialMsg.CheckTutorial, Refresh },
    };

    protected override void Awake()
    {
        if (Transform.ChildCount == 0)
            return;
        go = Transform.GetChild(0).GameObject;
        go.SetActive(false);
        Refresh();
        Messages.Register();
    }

    protected override void OnDestroy() => Messages.Unregister();

    /// <summary>Reads the store rather than the manager, so a marker built before start-up is right too.</summary>
    public void Refresh()
    {
        if (go is null)
            return;
        var show = LocalSave.GetInt(TutorialMgr.TUTORIAL_ID_KEY, 0) == (int)tutorialType;
        if (go.ActiveSelf != show)
            go.SetActive(show);
    }
}

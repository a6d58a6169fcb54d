using BrassLine.Game.App;

namespace BrassLine.Game.Tutorial;

/// <summary>
/// The tutorial step: advanced by the game events it listens to, stored at once on every change and announced with
/// <see cref="SendType.CheckTutorial"/>.
/// </summary>
public sealed partial class TutorialMgr : Singleton<TutorialMgr>, IManager
{
    public const string TUTORIAL_ID_KEY = "TutorialID";

    /// <summary>The step after <see cref="TutorialType.Stop"/>: the tutorial is over.</summary>
    public const int DONE_ID = (int)TutorialType.Stop + 1;

    private int m_tutorialID;

    /// <summary>The step other classes read.</summary>
    public TutorialType curTutorialType { get; internal set; }

    public int TutorialID
    {
        get => m_tutorialID;
        set
        {
            m_tutorialID = value;
            LocalSave.SetInt(TUTORIAL_ID_KEY, value);
        }
    }

    /// <summary>Restores the stored step without announcing it, and starts listening.</summary>
    public void Init()
    {
        m_tutorialID = LocalSave.GetInt(TUTORIAL_ID_KEY, 0);
        curTutorialType = (TutorialType)m_tutorialID;
        Messages.Register();
    }

    public void Clear() => Messages.Unregister();

    /// <summary>Completes <paramref name="curType"/>; a report for any other step is ignored, so callers may report freely.</summary>
    public void NextTutorial(TutorialType curType)
    {
        if ((int)curType == m_tutorialID)
            SetTutorialID((int)curType + 1);
    }

    /// <summary>Jumps to <paramref name="curType"/> whatever the current step.</summary>
    public void ChangeTutorial(TutorialType curType) => SetTutorialID((int)curType);

    /// <summary>Stores and announces the step, also when it does not change.</summary>
    public void SetTutorialID(int index)
    {
        TutorialID = index;
        curTutorialType = (TutorialType)index;
        TutorialMsg.CheckTutorial.Post(curTutorialType);
    }

    /// <summary>Every step up to and including <see cref="TutorialType.Stop"/> counts as running.</summary>
    public bool InTutorial() => (int)curTutorialType < DONE_ID;
}

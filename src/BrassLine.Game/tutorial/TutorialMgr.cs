namespace BrassLine.Game.Tutorial;

/// <summary>The tutorial step.</summary>
public sealed class TutorialMgr : App.Singleton<TutorialMgr>
{
    public void Init()
    {
    }
}

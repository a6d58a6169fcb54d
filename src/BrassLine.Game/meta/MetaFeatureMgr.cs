namespace BrassLine.Game.Meta;

/// <summary>
/// A manager of the main menu's features, which the game never enters. Start-up initialises every manager in a
/// fixed order; these have nothing to set up or take back.
/// </summary>
public abstract class MetaFeatureMgr<T> : App.Singleton<T>, App.IManager where T : MetaFeatureMgr<T>, new()
{
    public void Init()
    {
    }

    public void Clear()
    {
    }
}

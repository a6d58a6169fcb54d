using System.Collections;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Start;

/// <summary>
/// Scene loader. A scene is a template registered at "Scene/" + name; loading one unloads every object not
/// kept across loads and builds the template. The game itself plays entirely in its start scene.
/// </summary>
public sealed class LoadSceneMgr : Singleton<LoadSceneMgr>
{
    // The asynchronous load reports progress over this many frames before it completes.
    private const int ASYNC_FRAMES = 10;

    public void LoadScene(string sceneName, GameState nextState, bool syn)
    {
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        if (syn)
            LoadSceneSyn(sceneName, nextState);
        else
            CoDelegator.StartRoutine(LoadSceneAsyn(sceneName, nextState));
    }

    private static void LoadSceneSyn(string sceneName, GameState nextState)
    {
        BuildScene(sceneName);
        GameStateMgr.Instance.SwitchState(nextState);
    }

    private static IEnumerator LoadSceneAsyn(string sceneName, GameState nextState)
    {
        for (var frame = 0; frame < ASYNC_FRAMES; frame++)
        {
            AppMsg.LoadingProgress.Post((float)frame / ASYNC_FRAMES);
            yield return null;
        }
        BuildScene(sceneName);
        GameStateMgr.Instance.SwitchState(nextState);
    }

    private static void BuildScene(string sceneName)
    {
        var scene = EngineContext.Current.Scene;
        scene.UnloadScene();
        if (Resources.Load<Prefab>("Scene/" + sceneName) is { } template)
            template.Instantiate();
        else
            DevLog.Error("Failed LoadScene " + sceneName);
    }
}

using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Meta;
using BrassLine.Game.Start;

namespace BrassLine.Game.Ui;

/// <summary>
/// Finds or makes windows by class name, keeps the names of the open ones in opening order, closes windows by
/// group and lends out the background masks. A window is made from the layout "ui/Win_" + its class name.
/// </summary>
public sealed class WindowMgr : Singleton<WindowMgr>
{
    /// <summary>Every window ever made, by name.</summary>
    public readonly Dictionary<string, BaseWindow> allList = [];

    /// <summary>Names of the open windows, in opening order.</summary>
    public readonly List<string> openList = [];

    /// <summary>Every mask ever made.</summary>
    public readonly List<MaskItemView> maskItemViewList = [];

    public void OpenWindow<T>() where T : BaseWindow => OpenWindow(typeof(T).Name);

    private void OpenWindow(string name)
    {
        var window = GetWindow(name);
        if (window is null)
        {
            DevLog.Error("open window fail window is null " + name);
            return;
        }
        // Opening an open window does nothing, not even raising it.
        if (window.hasOpen)
            return;
        if (window.windowInfo.group != 0)
            CloseGroupWindow(window.windowInfo.group);
        openList.Add(name);
        window.Transform.SetAsLastSibling();
        window.DoOpen();
        if (!IsStateWindow(window))
            SoundMgr.Play(SoundNames.WINDOW_OPEN);
    }

    public void CloseWindow<T>() where T : BaseWindow => CloseWindow(typeof(T).Name);

    public void CloseWindow(string winName)
    {
        var window = GetWindow(winName);
        if (window is null)
        {
            DevLog.Error("open window fail window is null " + winName);
            return;
        }
        if (!window.hasOpen)
            return;
        openList.Remove(winName);
        window.DoClose(true);
        if (!IsStateWindow(window))
            SoundMgr.Play(SoundNames.WINDOW_CLOSE);
    }

    /// <summary>Closes every open window of the group; group 0 too.</summary>
    public void CloseGroupWindow(int group)
    {
        foreach (var name in openList.ToArray())
        {
            if (allList.TryGetValue(name, out var window) && window.windowInfo.group == group)
                window.CloseWindow();
        }
    }

    public bool IsOpen<T>() where T : BaseWindow => allList.TryGetValue(typeof(T).Name, out var window) && window.hasOpen;

    /// <summary>
    /// Whether a pop-up covers the HUD: more than one window is open, the HUD alone being one. Pads pay nothing
    /// then; any second window counts, the loading screen of a world switch too.
    /// </summary>
    public bool IsPopupOpen => openList.Count > 1;

    /// <summary>
    /// The open pop-up opened last, if any. A state's own window (the HUD, the loading screen, the menus) is the
    /// screen itself, not a pop-up: its group is the number of its state.
    /// </summary>
    public BaseWindow? TopPopup()
    {
        for (var i = openList.Count - 1; i >= 0; i--)
        {
            if (allList.TryGetValue(openList[i], out var window) && !IsStateWindow(window))
                return window;
        }
        return null;
    }

    private static bool IsStateWindow(BaseWindow window) =>
        window.windowInfo.group != (int)GameState.None && Enum.IsDefined((GameState)window.windowInfo.group);

    /// <summary>The window of that name, made hidden on first request; nothing when its layout is unusable.</summary>
    public BaseWindow? GetWindow(string name)
    {
        if (allList.TryGetValue(name, out var existing) && !existing.IsDestroyed)
            return existing;
        var window = InstantiateWin(name);
        if (window is null)
            return null;
        WinSetParent(window);
        allList[name] = window;
        return window;
    }

    public BaseWindow? InstantiateWin(string winName)
    {
        var layout = LocalAssetMgr.Instance.Load_UI(winName);
        if (layout is null)
        {
            DevLog.Error(string.Format(CultureInfo.InvariantCulture, "无法获得窗口{0}资源！", winName));
            return null;
        }
        // Making the copy runs the window's creation step.
        var root = layout.Instantiate();
        root.Name = "Win_" + winName;
        root.SetActive(false);
        var window = root.GetComponent<BaseWindow>();
        if (window is null)
        {
            DevLog.Error("预制上没有挂对应的脚本:" + winName);
            GameObject.Destroy(root);
        }
        return window;
    }

    public void WinSetParent(BaseWindow window) =>
        UIRootTwoD.Instance?.SortWindow(window.GameObject, window.windowInfo.windowType);

    /// <summary>A free mask (made when none is free) placed just behind the window.</summary>
    public MaskItemView? GetMaskView(GameObject windowRoot)
    {
        var view = maskItemViewList.Find(static m => m.State == UIMaskState.None);
        if (view is null)
        {
            var template = LocalAssetMgr.Instance.Load_UIPrefab("WindowMask");
            if (template is null)
                return null;
            view = new MaskItemView(template.Instantiate());
            maskItemViewList.Add(view);
        }
        view.SetData(windowRoot);
        return view;
    }
}

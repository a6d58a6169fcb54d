namespace BrassLine.Game.Player;

/// <summary>The follow camera and the shooting view.</summary>
public sealed class CameraMgr : App.Singleton<CameraMgr>
{
    public void Init()
    {
    }

    /// <summary>Per-frame step, called by the start-up component.</summary>
    public void OnUpdate()
    {
    }

    /// <summary>Follows the player, after every per-frame update of the frame.</summary>
    public void OnLateUpdate()
    {
    }
}

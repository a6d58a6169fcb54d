namespace BrassLine.Game.App;

/// <summary>A manager with a step after every per-frame update; the start-up table says where it runs.</summary>
public interface ILateFrameStep
{
    void OnLateUpdate();
}

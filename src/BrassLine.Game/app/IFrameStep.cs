namespace BrassLine.Game.App;

/// <summary>A manager with a step of its own every frame; the start-up table says where it runs in the frame.</summary>
public interface IFrameStep
{
    void OnUpdate();
}

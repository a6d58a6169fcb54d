namespace BrassLine.Engine.Runtime;

/// <summary>A system that lives once per engine context (tweens, physics, UI input) and hooks into its frame.</summary>
public interface IEngineService
{
    void Attach(EngineContext context);
}

namespace BrassLine.Engine.Scene;

/// <summary>
/// Advances one family of components (animators, particle emitters, navigation agents) once a frame, at the
/// place <see cref="Runtime.EngineContext.Step"/> gives the family. A component joins when it is enabled and
/// leaves when it is disabled; the family advances in the order its members were enabled.
/// </summary>
public sealed class ComponentProcessor<T>(Action<T, float> advance) where T : Component
{
    private readonly List<T> _components = [];

    public IReadOnlyList<T> Components => _components;

    internal void Add(T component)
    {
        if (!_components.Contains(component))
            _components.Add(component);
    }

    internal void Remove(T component) => _components.Remove(component);

    internal void Advance(float deltaTime)
    {
        for (var i = 0; i < _components.Count; i++)
            advance(_components[i], deltaTime);
    }
}

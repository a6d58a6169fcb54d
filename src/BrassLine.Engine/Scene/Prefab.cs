using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Scene;

/// <summary>
/// A template given as a recipe: instantiating runs the recipe, so every copy is independent by construction.
/// The recipe's components wake only once the whole tree stands.
/// </summary>
public sealed class Prefab(string name, Func<GameObject> recipe)
{
    public string Name { get; } = name;

    /// <summary>A new copy as a child of <paramref name="parent"/>, keeping the recipe's local placement.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var scene = EngineContext.Current.Scene;
        using (scene.Build())
        {
            var root = recipe();
            if (parent is not null)
                root.Transform.SetParent(parent, worldPositionStays: false);
            return root;
        }
    }
}

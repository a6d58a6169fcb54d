using BrassLine.Engine.Scene;

namespace BrassLine.Engine.UI.Canvases;

/// <summary>
/// Group controls for a whole subtree: the alpha multiplies into everything drawn below (groups further up multiply
/// in too); with <see cref="Interactable"/> off no button below can be used; with <see cref="BlocksRaycasts"/> off
/// pointers pass through everything below.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every enabled group at or above <paramref name="transform"/> lets its widgets be used.</summary>
    public static bool AllowInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        }
        return true;
    }
}

using BrassLine.Engine.Scene;

namespace BrassLine.Game.Ui;

/// <summary>A dark background mask lent to a masked window while it is open. Masks are never destroyed.</summary>
public sealed class MaskItemView(GameObject itemGO)
{
    public GameObject ItemGO { get; } = itemGO;
    public UIMaskState State { get; private set; }

    /// <summary>Puts the mask in the window's layer just behind the window and shows it.</summary>
    public void SetData(GameObject windowRoot)
    {
        var window = windowRoot.Transform;
        ItemGO.Layer = windowRoot.Layer;
        ItemGO.Name = "Mask";
        var mask = ItemGO.Transform;
        mask.SetParent(window.Parent, worldPositionStays: false);
        // Off to the end first, so the window's index is where the mask belongs.
        mask.SetAsLastSibling();
        mask.SiblingIndex = window.SiblingIndex;
        State = UIMaskState.Use;
        ItemGO.SetActive(true);
    }

    public void ClearData()
    {
        State = UIMaskState.None;
        ItemGO.SetActive(false);
    }
}

/*
 * Selects which payload of a `UiDrawCommand` applies: its `Image` or its `Text`.
 */
namespace BrassLine.Engine.UI.Drawing;

public enum UiDrawKind
{
    Image,
    Text,
}

/*
 * Tells whether a draw command carries its content in Image or in Text.
 */
namespace BrassLine.Engine.UI;

public enum UiDrawKind
{
    Image,
    Text,
}

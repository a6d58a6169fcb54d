/*
 * Tells PointerRouter whether a raw change starts, moves or ends a press.
 */
namespace BrassLine.Engine.UI.Events;

internal enum PointerEventKind
{
    Down,
    Move,
    Up,
}

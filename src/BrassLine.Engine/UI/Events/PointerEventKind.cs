/*
 * Sorts raw pointer changes for PointerRouter, which treats Up as its default case.
 */
namespace BrassLine.Engine.UI;

internal enum PointerEventKind
{
    Down,
    Move,
    Up,
}

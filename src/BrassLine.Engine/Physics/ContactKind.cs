/*
 * Selects which ITriggerHandler method PhysicsWorld calls for a contact.
 */
namespace BrassLine.Engine.Physics;

internal enum ContactKind
{
    Enter,
    Stay,
    Exit,
}

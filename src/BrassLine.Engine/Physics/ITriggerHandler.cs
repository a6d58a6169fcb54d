namespace BrassLine.Engine.Physics;

/// <summary>
/// Implemented by components that hear trigger contacts. Both objects of a contact hear it: the trigger's object
/// with the body's collider as <paramref name="other"/>, the body's object with the trigger. Calls come from the fixed
/// physics steps; components on inactive or destroyed objects hear nothing, disabled components still hear.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>The first fixed step in which the two overlap.</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>Every later fixed step while they still overlap.</summary>
    void OnTriggerStay(Collider other);

    /// <summary>The first step after they stopped overlapping; or, when one side was disabled, deactivated or
    /// destroyed, at the next physics stage of a frame, even one too short for a step.</summary>
    void OnTriggerExit(Collider other);
}

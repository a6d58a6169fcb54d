using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Physics;

/// <summary>Writes every trigger contact its object hears into a shared log, with the step and the watched x.</summary>
internal sealed class ContactRecorder : Component, ITriggerHandler
{
    public List<ContactRecord> Log { get; set; } = [];
    public Transform? Watched { get; set; }

    public void OnTriggerEnter(Collider other) => Add("Enter", other);
    public void OnTriggerStay(Collider other) => Add("Stay", other);
    public void OnTriggerExit(Collider other) => Add("Exit", other);

    private void Add(string kind, Collider other) =>
        Log.Add(new ContactRecord(Name, kind, other.Name, EngineContext.Current.PhysicsWorld.StepCount,
            Watched?.Position.X ?? 0f));
}

internal readonly record struct ContactRecord(string Hearer, string Kind, string Other, long Step, float X);

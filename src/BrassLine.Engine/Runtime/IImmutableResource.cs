namespace BrassLine.Engine.Runtime;

/// <summary>
/// A resource that cannot change once built: no setters, only read-only fields of values that cannot change
/// either. Only such resources may be shared between engine contexts (see <see cref="SharedResources"/>).
/// </summary>
public interface IImmutableResource;

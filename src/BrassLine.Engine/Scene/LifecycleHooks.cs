/*
 * Reflects once per component type on whether Update and LateUpdate are overridden, and caches the
 * answer that SceneGraph uses to choose a component's update lists.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BrassLine.Engine.Scene;

/// <summary>Which per-frame hooks a component type overrides, so the frame loop calls only those.</summary>
internal sealed record LifecycleHooks(bool HasUpdate, bool HasLateUpdate)
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    public bool Any => HasUpdate || HasLateUpdate;

    public static LifecycleHooks Of([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        if (Cache.TryGetValue(type, out var hooks))
            return hooks;
        hooks = new LifecycleHooks(Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
        // If two threads compute the same type at once, both return the instance stored first.
        return Cache.GetOrAdd(type, hooks);
    }

    private static bool Overrides([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name)
    {
        // Matching on no parameters keeps an overload such as Update(float) from making the lookup
        // ambiguous.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too, since its declaring
        // type is that class.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}

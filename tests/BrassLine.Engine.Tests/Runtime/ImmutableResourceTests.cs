/*
 * Walks the field types of every shareable resource class by reflection and collects whatever
 * could change after construction. An empty fault list means the type passes; a second test feeds
 * the same walk types that must fail, so a check that finds nothing by mistake would show.
 */
using System.Collections.Immutable;
using System.Reflection;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Tests.Runtime;

/// <summary>
/// What one game shares with the next must not change under it: every shareable resource type holds only
/// read-only fields of values that cannot change either.
/// </summary>
public sealed class ImmutableResourceTests
{
    /// <summary>
    /// Found by reflection, so a new class that implements the interface is checked without being
    /// listed here.
    /// </summary>
    public static TheoryData<Type> Shareable =>
        [.. typeof(IImmutableResource).Assembly.GetTypes().Where(t => t.IsClass && typeof(IImmutableResource).IsAssignableFrom(t))];

    [Theory]
    [MemberData(nameof(Shareable))]
    public void Every_shareable_resource_is_immutable_all_the_way_down(Type type) => Assert.Empty(Faults(type));

    [Theory]
    [InlineData(typeof(Material))]
    [InlineData(typeof(byte[]))]
    [InlineData(typeof(List<string>))]
    [InlineData(typeof(Func<int>))]
    [InlineData(typeof(ImmutableArray<Material>))]
    public void The_check_finds_what_can_change(Type type) => Assert.NotEmpty(Faults(type));

    private static List<string> Faults(Type type)
    {
        var faults = new List<string>();
        Check(type, type.Name, faults, []);
        return faults;
    }

    private static void Check(Type type, string where, List<string> faults, HashSet<Type> seen)
    {
        // Remembering the types already seen stops the recursion on types that refer to
        // themselves, and means a shared type's faults are reported only under the first path that
        // reaches it.
        if (!seen.Add(type) || type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal))
            return;
        // Must come before the field walk, which would find the plain array inside ImmutableArray
        // and report it; only the element type matters here.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ImmutableArray<>))
        {
            Check(type.GetGenericArguments()[0], where + "[]", faults, seen);
            return;
        }
        if (type.IsArray || type == typeof(object) || typeof(Delegate).IsAssignableFrom(type))
        {
            faults.Add(where + " is a " + type.Name + ", which can change or hold anything");
            return;
        }
        if (!type.IsValueType && !type.IsSealed)
        {
            if (!type.IsAbstract)
                faults.Add(where + " is a " + type.Name + ", open to subclasses that can change");
            // A field of an open or abstract type or an interface may hold any implementation, so
            // those in the type's own assembly are checked too.
            foreach (var derived in type.Assembly.GetTypes().Where(t => t != type && type.IsAssignableFrom(t)))
                Check(derived, where + " as " + derived.Name, faults, seen);
        }
        // Reflection leaves a base class's private fields out of a derived type's list, so each
        // level is asked for its own.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsInitOnly)
                    faults.Add(where + "." + field.Name + " can be set");
                Check(field.FieldType, where + "." + field.Name, faults, seen);
            }
        }
    }
}

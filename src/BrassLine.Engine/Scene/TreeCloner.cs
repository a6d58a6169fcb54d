using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BrassLine.Engine.Scene;

/// <summary>
/// Copies a live object tree. Component fields are copied; fields (and lists or arrays) that refer to objects,
/// transforms or components inside the original tree are pointed at their copies, and lists and arrays are
/// copied rather than shared. Other reference fields are shared, so components keep such state out of their
/// templates or build it in Awake.
/// </summary>
internal static class TreeCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays)
    {
        var scene = original.Scene;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        using (scene.Build())
        {
            var root = CopyTree(original, null, map, copies);
            foreach (var copy in copies)
                Remap(copy, map);
            // Without a parent, or when keeping the world placement, the copy stands where the original stands;
            // otherwise it keeps the original's local placement under the new parent.
            if (parent is null || worldPositionStays)
            {
                root.Transform.LocalPosition = original.Transform.Position;
                root.Transform.LocalRotation = original.Transform.Rotation;
                root.Transform.LocalScale = original.Transform.LossyScale;
            }
            if (parent is not null)
                root.Transform.SetParent(parent, worldPositionStays);
            return root;
        }
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map, List<Component> copies)
    {
        var copy = new GameObject(source.Scene, source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        if (parent is not null)
            copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.CopyLocalsFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.State == ComponentState.Destroyed)
                continue;
            var clone = component.CloneUnattached();
            map[component] = clone;
            copies.Add(clone);
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.GameObject, copy.Transform, map, copies);
        // Attach after the children exist so nothing wakes against a half-built tree.
        foreach (var component in source.Components)
        {
            if (map.TryGetValue(component, out var clone))
                copy.AddComponent((Component)clone);
        }
        return copy;
    }

    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The lists' constructor is kept by the dependency above.")]
    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null)
                continue;
            if (map.TryGetValue(value, out var mapped))
            {
                field.SetValue(copy, mapped);
            }
            else if (value is Array array)
            {
                var copyArray = (Array)array.Clone();
                for (var i = 0; i < copyArray.Length; i++)
                {
                    var item = copyArray.GetValue(i);
                    if (item is not null && map.TryGetValue(item, out var mappedItem))
                        copyArray.SetValue(mappedItem, i);
                }
                field.SetValue(copy, copyArray);
            }
            else if (value is IList list && IsGenericList(value.GetType()))
            {
                var copyList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copyList.Add(item is not null && map.TryGetValue(item, out var mappedItem) ? mappedItem : item);
                field.SetValue(copy, copyList);
            }
        }
    }

    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base type on the way is itself a Component, whose fields are kept.")]
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached))
            return cached;
        var fields = new List<FieldInfo>();
        for (Type? current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        }
        return FieldCache.GetOrAdd(type, [.. fields]);
    }
}

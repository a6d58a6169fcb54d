/*
 * Collects the types that one type depends on, by reflection over its declared members and by
 * decoding the raw instruction bytes of its method bodies. Of gathers the signature types, then
 * walks each body through Operands, which yields the members named by metadata tokens, and
 * AddMember breaks those into types. Both routes end in AddType, which reduces arrays and
 * constructed generics to plain definitions before they enter the shared set. NamespaceOf stands
 * apart and maps a type to the namespace of its outermost type.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace BrassLine.Game.Tests;

/// <summary>
/// Every type a type uses: in its signatures, its fields and attributes, and in the instructions of its method
/// bodies, so that a use inside a method counts as much as one in a signature.
/// </summary>
public static class TypeReferences
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so two-byte opcodes have negative keys and a lookup
    /// must build its value as a short in the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value);

    /// <summary>The namespace a type belongs to; nested and compiler-made types count as their outermost type.</summary>
    public static string NamespaceOf(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type.Namespace ?? string.Empty;
    }

    /// <summary>
    /// Nested types are not walked, closure classes included; a caller that needs their bodies must
    /// pass them in too.
    /// </summary>
    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t) => AddType(found, t);
        Add(type.BaseType);
        foreach (var i in type.GetInterfaces())
            Add(i);
        foreach (var attribute in type.GetCustomAttributesData())
            Add(attribute.AttributeType);
        foreach (var field in type.GetFields(Declared))
            Add(field.FieldType);
        foreach (var property in type.GetProperties(Declared))
            Add(property.PropertyType);
        foreach (var e in type.GetEvents(Declared))
            Add(e.EventHandlerType);
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
                Add(info.ReturnType);
            foreach (var parameter in method.GetParameters())
                Add(parameter.ParameterType);
            // Abstract and interface methods without a body contribute their signatures alone.
            if (method.GetMethodBody() is not { } body)
                continue;
            foreach (var local in body.LocalVariables)
                Add(local.LocalType);
            foreach (var member in Operands(method, body.GetILAsByteArray() ?? []))
                AddMember(found, member);
        }
        return found;
    }

    private static void AddMember(HashSet<Type> found, MemberInfo member)
    {
        switch (member)
        {
            case Type t:
                AddType(found, t);
                break;
            case FieldInfo field:
                // The declaring type counts beside the field's own type, since touching a member
                // uses the type that holds it.
                AddType(found, field.DeclaringType);
                AddType(found, field.FieldType);
                break;
            case MethodBase method:
                AddType(found, method.DeclaringType);
                // Constructors have no return type and do not support GetGenericArguments, so both
                // steps are limited to MethodInfo.
                if (method is MethodInfo info)
                {
                    AddType(found, info.ReturnType);
                    if (info.IsGenericMethod)
                    {
                        foreach (var argument in info.GetGenericArguments())
                            AddType(found, argument);
                    }
                }
                foreach (var parameter in method.GetParameters())
                    AddType(found, parameter.ParameterType);
                break;
        }
    }

    /// <summary>
    /// Dictionary&lt;string, int[]&gt; adds Dictionary&lt;,&gt;, string and int. Constructed
    /// generics, arrays, by-refs and type parameters are never stored themselves, so a caller must
    /// look for the open definition.
    /// </summary>
    private static void AddType(HashSet<Type> found, Type? type)
    {
        if (type is null || type.IsGenericParameter)
            return;
        if (type.HasElementType)
        {
            AddType(found, type.GetElementType());
            return;
        }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            AddType(found, type.GetGenericTypeDefinition());
            foreach (var argument in type.GetGenericArguments())
                AddType(found, argument);
            return;
        }
        found.Add(type);
    }

    /// <summary>The members the instructions of a method body name by token.</summary>
    private static IEnumerable<MemberInfo> Operands(MethodBase method, byte[] il)
    {
        // Tokens inside generic code can refer to type parameters, and ResolveMember needs these
        // arguments as the context to resolve them.
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE introduces a two-byte opcode: the bytes FE 01 (ceq) become 0xFE01, which is
            // -511 as a short.
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    yield return method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments)!;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch stores a four-byte count and then one four-byte offset per target,
                    // so three targets take 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += OperandSize(op.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// Sizes must be exact: one wrong size makes the loop read operand bytes as opcodes from there
    /// on. InlineSwitch has no fixed size and is handled by the caller.
    /// </summary>
    private static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}

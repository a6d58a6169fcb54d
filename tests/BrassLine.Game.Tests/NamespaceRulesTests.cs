/*
 * Enforces the allowed dependencies between namespaces by reflection over the engine and game
 * assemblies. The theory lists each type's references through TypeReferences and fails with every
 * forbidden pair, and the fact makes sure that those references include ones found only in method
 * bodies.
 */
using System.Reflection;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Tests;

/// <summary>The layers stay layers: a namespace never uses one it must not, not even inside a method.</summary>
public sealed class NamespaceRulesTests
{
    private static readonly Assembly[] Assemblies = [typeof(EngineContext).Assembly, typeof(Send).Assembly];

    [Theory]
    [InlineData("BrassLine.Game.Economy", "BrassLine.Game.Ui")]
    [InlineData("BrassLine.Game.Economy", "BrassLine.Game.Effects")]
    [InlineData("BrassLine.Engine", "BrassLine.Game")]
    public void Namespace_does_not_use_a_forbidden_one(string user, string forbidden)
    {
        var uses =
            from assembly in Assemblies
            from type in assembly.GetTypes()
            where IsIn(TypeReferences.NamespaceOf(type), user)
            from used in TypeReferences.Of(type)
            where IsIn(TypeReferences.NamespaceOf(used), forbidden)
            select type.FullName + " uses " + used.FullName;

        // The query runs here. Distinct matters because one type can refer to another in several
        // places.
        var found = uses.Distinct().ToList();
        Assert.True(found.Count == 0, string.Join(Environment.NewLine, found));
    }

    /// <summary>
    /// If only signatures were read, the theory could pass while a method body broke a rule.
    /// </summary>
    [Fact]
    public void Uses_inside_method_bodies_count()
    {
        // Both are named only by calls inside methods, never in a signature.
        Assert.Contains(typeof(AnalyticsManager), TypeReferences.Of(typeof(NestInfo)));
        Assert.Contains(typeof(LocalSave), TypeReferences.Of(typeof(CurrencyMgr)));
    }

    /// <summary>
    /// The added dot keeps a namespace that merely starts with the same letters from matching:
    /// BrassLine.Engine.UI is in BrassLine.Engine, BrassLine.EngineX is not.
    /// </summary>
    private static bool IsIn(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);
}

/*
 * Compares AttributeScan with what reflection reports for this same test assembly. The nested
 * types are the sample data: they carry a sealed attribute declared here, or the runtime's
 * ObsoleteAttribute, on classes and on public, private and generic-type methods. Adding a marked
 * type or method here therefore changes what the scans return, and the exact lists for
 * MarkAttribute must follow.
 */
using System.Reflection;

namespace Engine.Tests.Core;

public class AttributeScanTests
{
    /// <summary>
    /// Sealed, as the scan requires, and repeatable, so that Twice can carry it two times and show
    /// that a type is listed once.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true)]
    private sealed class MarkAttribute(string name) : Attribute
    {
        public string Name { get; } = name;
    }

    /// <summary>
    /// Left unsealed on purpose: it is the sample for the refusal test.
    /// </summary>
    private class OpenAttribute : Attribute;

    [Mark("a")]
    [Mark("b")]
    private sealed class Twice;

    private static class Builders
    {
        [Mark("static")]
        public static int Static() => 1;

        [Mark("private")]
        private static int Hidden() => 2;

        [Obsolete("kept for the test")]
        public static int Referenced() => 3;
    }

    private sealed class Generic<T>
    {
        [Mark("in a generic type")]
        public void Member()
        {
        }
    }

    [Obsolete("kept for the test")]
    private sealed class ReferencedType;

    /// <summary>
    /// Builds set keys from declaring type and name, so order does not matter and overloads of one
    /// name fold into a single key.
    /// </summary>
    private static HashSet<string> Reflected<T>(IEnumerable<T> members)
        where T : MemberInfo => [.. members.Select(m => $"{m.DeclaringType?.FullName}.{m.Name}")];

    [Fact]
    public void Finds_what_reflection_finds_for_an_attribute_of_the_same_assembly_and_of_another_each_once()
    {
        var assembly = typeof(AttributeScanTests).Assembly;

        var types = AttributeScan.Types(assembly, typeof(MarkAttribute));
        Assert.Equal([typeof(Twice)], types); // carried twice, listed once

        var methods = AttributeScan.Methods(assembly, typeof(MarkAttribute));
        // The list is compared in order: the methods come back as they are declared, Builders
        // before Generic.
        Assert.Equal(
            [nameof(Builders.Static), "Hidden", nameof(Generic<int>.Member)],
            methods.Select(m => m.Name));
        Assert.Equal(["static", "private", "in a generic type"], methods.Select(m => m.GetCustomAttribute<MarkAttribute>()!.Name));

        // An attribute of the runtime's (a member reference in this assembly's metadata), against reflection over
        // every type and method.
        var all = assembly.GetTypes();
        Assert.Equal(
            Reflected(all.Where(t => t.IsDefined(typeof(ObsoleteAttribute), false))),
            Reflected(AttributeScan.Types(assembly, typeof(ObsoleteAttribute))));
        // Guards the comparison above, which two empty sets would also pass.
        Assert.Contains(typeof(ReferencedType), AttributeScan.Types(assembly, typeof(ObsoleteAttribute)));
        // DeclaredOnly keeps out methods inherited from types of other assemblies, which a scan of
        // this assembly would not list. Static, instance, public and non-public flags are all
        // needed to reach the rest.
        var reflectedMethods = all.SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.IsDefined(typeof(ObsoleteAttribute), false));
        Assert.Equal(Reflected(reflectedMethods), Reflected(AttributeScan.Methods(assembly, typeof(ObsoleteAttribute))));
        Assert.Contains(AttributeScan.Methods(assembly, typeof(ObsoleteAttribute)), m => m.Name == nameof(Builders.Referenced));
    }

    [Fact]
    public void Refuses_an_attribute_type_that_others_could_derive_from()
    {
        // A derived attribute would carry another constructor: the table alone could not tell it is one.
        Assert.Throws<ArgumentException>(() => AttributeScan.Types(typeof(AttributeScanTests).Assembly, typeof(OpenAttribute)));
        // string is sealed but is no attribute, so being sealed is not enough to be accepted.
        Assert.Throws<ArgumentException>(() => AttributeScan.Types(typeof(AttributeScanTests).Assembly, typeof(string)));
    }
}

using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Engine;

/// <summary>
/// The types and methods of an assembly that carry one attribute, found by reading the assembly's custom-attribute
/// table once. Asking every type and method of a large assembly for its attributes loads all of them, which a fresh
/// process pays for at start-up (tens of milliseconds for the client); the table names the few that carry it.
/// </summary>
public static class AttributeScan
{
    /// <summary>The types carrying <paramref name="attribute"/> (a sealed attribute type), each once, in declaration order.</summary>
    public static IReadOnlyList<Type> Types(Assembly assembly, Type attribute) =>
        Targets(assembly, attribute, HandleKind.TypeDefinition, static (module, token) => module.ResolveType(token))
        ?? [.. assembly.GetTypes().Where(t => t.IsDefined(attribute, false))];

    /// <summary>The methods carrying <paramref name="attribute"/> (a sealed attribute type), each once, in declaration order.</summary>
    public static IReadOnlyList<MethodInfo> Methods(Assembly assembly, Type attribute) =>
        Targets(assembly, attribute, HandleKind.MethodDefinition, static (module, token) => module.ResolveMethod(token) as MethodInfo)
        ?? [.. assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.IsDefined(attribute, false))];

    // Null when the assembly's metadata cannot be read in place (an assembly made at run time): the caller asks
    // reflection instead.
    private static unsafe List<T>? Targets<T>(Assembly assembly, Type attribute, HandleKind kind, Func<Module, int, T?> resolve)
        where T : MemberInfo
    {
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(attribute);
        if (!attribute.IsSealed || !typeof(Attribute).IsAssignableFrom(attribute))
        {
            // Only then does "carries it" mean "its constructor is the attribute's", as it does here.
            throw new ArgumentException($"{attribute.FullName} is no sealed attribute type", nameof(attribute));
        }

        if (!assembly.TryGetRawMetadata(out var blob, out var length))
        {
            return null;
        }

        var reader = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        var found = new List<T>();
        var seen = new HashSet<int>();
        foreach (var handle in reader.CustomAttributes)
        {
            var a = reader.GetCustomAttribute(handle);
            if (a.Parent.Kind != kind || !IsConstructorOf(reader, a.Constructor, attribute, assembly, module))
            {
                continue;
            }

            var token = MetadataTokens.GetToken(a.Parent);
            if (seen.Add(token) && resolve(module, token) is { } member)
            {
                found.Add(member);
            }
        }

        return found;
    }

    private static bool IsConstructorOf(MetadataReader reader, EntityHandle constructor, Type attribute, Assembly assembly, Module module)
    {
        switch (constructor.Kind)
        {
            case HandleKind.MethodDefinition:
                // An attribute of this assembly: its type's own token says it.
                var declaring = reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType();
                return attribute.Assembly == assembly && MetadataTokens.GetToken(declaring) == attribute.MetadataToken;
            case HandleKind.MemberReference:
                // An attribute of another assembly: the referenced type's name first (cheap, rules out nearly all),
                // then the constructor itself for the few that match by name.
                var reference = reader.GetMemberReference((MemberReferenceHandle)constructor);
                if (reference.Parent.Kind != HandleKind.TypeReference)
                {
                    return false;
                }

                var type = reader.GetTypeReference((TypeReferenceHandle)reference.Parent);
                return reader.StringComparer.Equals(type.Name, attribute.Name)
                    && module.ResolveMethod(MetadataTokens.GetToken(constructor))?.DeclaringType == attribute;
            default:
                return false;
        }
    }
}

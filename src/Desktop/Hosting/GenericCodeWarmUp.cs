using System.Reflection;
using System.Runtime.CompilerServices;

namespace NumberIsles.Desktop.Hosting;

/// <summary>
/// Compiles on a worker the library generics that the game's types hold over value types (a tile map's
/// dictionary keyed by cell, the physics' list of contact pairs, and so on). Ahead-of-time compilation
/// cannot include those, so each would otherwise be compiled on the frame loop, mid scene change, the
/// first time a scene uses it.
/// </summary>
public static class GenericCodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling and returns at once; call once the first frame is up, so start-up does not share the processor with it.</summary>
    public static Task<int> Begin() => Task.Run(() =>
    {
        try { return Compile(TypesToWarm()); }
        catch (Exception) { return 0; } // nothing is lost: the first use compiles what this did not
    });

    /// <summary>The closed generic types over value types that fields of the game's own assemblies hold, with their nested types (enumerators, key lists).</summary>
    internal static IReadOnlyCollection<Type> TypesToWarm()
    {
        var found = new HashSet<Type>();
        foreach (var assembly in new[] { typeof(Runtime).Assembly, typeof(GameBoot).Assembly, typeof(Sdk.AnalyticsServices).Assembly, typeof(GenericCodeWarmUp).Assembly })
            foreach (var type in Loadable(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                for (var b = type.BaseType; b != null; b = b.BaseType) Collect(b, found);
                foreach (var field in type.GetFields(Declared)) Collect(field.FieldType, found);
            }
        return found;
    }

    /// <summary>Compiles every method of <paramref name="types"/>; returns how many were compiled.</summary>
    internal static int Compile(IEnumerable<Type> types)
    {
        int compiled = 0;
        foreach (var type in types)
        {
            var instantiation = Array.ConvertAll(type.GetGenericArguments(), a => a.TypeHandle);
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                    compiled++;
                }
                catch (Exception) { /* some library methods cannot be prepared on their own; their first call compiles them */ }
            }
        }
        return compiled;
    }

    private static void Collect(Type type, HashSet<Type> found)
    {
        if (type.HasElementType) { Collect(type.GetElementType()!, found); return; }
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters) return;
        var args = type.GenericTypeArguments;
        foreach (var a in args) Collect(a, found);
        if (!args.Any(a => a.IsValueType) || !found.Add(type)) return;
        foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == args.Length)
                try { found.Add(nested.MakeGenericType(args)); }
                catch (ArgumentException) { /* constraints the arguments do not meet */ }
    }

    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null)!; }
    }
}

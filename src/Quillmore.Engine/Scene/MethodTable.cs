using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmore.Engine.Scene;

/// <summary>
/// Finds a behaviour's methods by name, for timed calls, messages and controls.
/// Lookups are cached per type so that a call by name costs one dictionary probe.
/// </summary>
internal static class MethodTable
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), Operation?> Cache = new();

    public static Operation? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    public static Action? ParameterlessDelegate(object target, string name)
    {
        Operation? operation = Find(target.GetType(), name);
        if (operation is not { ParameterType: null })
        {
            return null;
        }

        return (Action)Delegate.CreateDelegate(typeof(Action), target, operation.Method);
    }

    private static Operation? Lookup(Type type, string name)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                ParameterInfo[] parameters = method.GetParameters();
                if (method.Name == name && parameters.Length <= 1 && !method.IsGenericMethod)
                {
                    return new Operation(method, parameters.Length == 0 ? null : parameters[0].ParameterType);
                }
            }
        }

        return null;
    }

    /// <summary>A method found by name, with the type of its one parameter if it takes one.</summary>
    internal sealed record Operation(MethodInfo Method, Type? ParameterType);
}

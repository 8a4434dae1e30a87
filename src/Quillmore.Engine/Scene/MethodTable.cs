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
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    public static Action? ParameterlessDelegate(object target, string name)
    {
        MethodInfo? method = Find(target.GetType(), name);
        if (method is null || method.GetParameters().Length != 0)
        {
            return null;
        }

        return (Action)Delegate.CreateDelegate(typeof(Action), target, method);
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (method.Name == name && method.GetParameters().Length <= 1 && !method.IsGenericMethod)
                {
                    return method;
                }
            }
        }

        return null;
    }
}

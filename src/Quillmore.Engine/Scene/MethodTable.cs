using System.Collections.Concurrent;
using System.Linq.Expressions;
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
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Calls = new();

    public static Operation? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    /// <summary>
    /// A parameterless method by name as a call that takes the behaviour to call it on: made once per
    /// type, so calling it on any number of objects of the type makes nothing new.
    /// </summary>
    public static Action<Behaviour>? ParameterlessCall(Type type, string name) =>
        Calls.GetOrAdd((type, name), static key => MakeCall(key.Item1, key.Item2));

    private static Action<Behaviour>? MakeCall(Type type, string name)
    {
        Operation? operation = Find(type, name);
        if (operation is not { ParameterType: null })
        {
            return null;
        }

        ParameterExpression self = Expression.Parameter(typeof(Behaviour), "self");
        return Expression.Lambda<Action<Behaviour>>(Expression.Call(Expression.Convert(self, type), operation.Method), self).Compile();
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

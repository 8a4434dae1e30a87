using Quillmore.Engine.Logging;
using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Messages;

/// <summary>
/// Messages by name: every active behaviour on the target that has a method of that name receives it.
/// An argument the method does not take is dropped; a message nobody takes is logged and changes nothing.
/// </summary>
public sealed class MessageDispatcher
{
    private readonly ILog _log;

    public MessageDispatcher(ILog log) => _log = log;

    public void Send(GameObject target, string message, object? argument = null)
    {
        if (!target.ActiveInHierarchy || !Deliver(target, message, argument))
        {
            _log.Write($"SendMessage {message} has no receiver!");
        }
    }

    /// <summary>Calls the named operation of one behaviour, as a control bound to it does.</summary>
    public static bool Call(Behaviour behaviour, string operation, object? argument = null)
    {
        MethodTable.Operation? found = MethodTable.Find(behaviour.GetType(), operation);
        if (found is null)
        {
            return false;
        }

        if (found.ParameterType is null)
        {
            behaviour.ParameterlessCall(operation)!.Invoke(behaviour);
        }
        else
        {
            found.Method.Invoke(behaviour, [Coerce(argument, found.ParameterType)]);
        }

        return true;
    }

    private static bool Deliver(GameObject target, string message, object? argument)
    {
        bool taken = false;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour && Call(behaviour, message, argument))
            {
                taken = true;
            }
        }

        return taken;
    }

    private static object? Coerce(object? argument, Type wanted)
    {
        if (argument is not null && wanted.IsInstanceOfType(argument))
        {
            return argument;
        }

        if (argument is IConvertible convertible && (wanted.IsPrimitive || wanted == typeof(decimal)))
        {
            return Convert.ChangeType(convertible, wanted, System.Globalization.CultureInfo.InvariantCulture);
        }

        return wanted.IsValueType ? Activator.CreateInstance(wanted) : null;
    }
}

using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Flow;

/// <summary>
/// Every control's operation name (the name scripts press and recordings write) and the typed call it
/// makes. Screens create their controls by name; the parts of the game bind the names to their own
/// methods once the scene is built. A control bound to no handler fails the scene's build.
/// </summary>
public sealed class ControlTable : IControlHandlers
{
    private readonly Dictionary<string, Action<int?>> _handlers = new(StringComparer.Ordinal);

    public IEnumerable<string> Operations => _handlers.Keys;

    public void Bind(string operation, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(operation, _ => handler());
    }

    /// <summary>An operation that takes its control's index (the shop's entries).</summary>
    public void Bind(string operation, Action<int> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(operation, argument => handler(argument ?? 0));
    }

    public bool IsBound(string operation) => _handlers.ContainsKey(operation);

    public bool Run(string operation, int? argument)
    {
        if (!_handlers.TryGetValue(operation, out Action<int?>? handler))
        {
            return false;
        }

        handler(argument);
        return true;
    }
}

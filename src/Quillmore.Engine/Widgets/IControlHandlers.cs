namespace Quillmore.Engine.Widgets;

/// <summary>What a control does when pressed, found by its operation name (the name scripts press).</summary>
public interface IControlHandlers
{
    /// <summary>Runs the handler bound to <paramref name="operation"/>; false when none is bound.</summary>
    bool Run(string operation, int? argument);
}

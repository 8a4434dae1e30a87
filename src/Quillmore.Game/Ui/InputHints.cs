using Quillmore.Engine.Input;
using Quillmore.Game.Controls;

namespace Quillmore.Game.Ui;

/// <summary>
/// Keeps every key hint on the screens showing the bindings of the device the player used last. The
/// host asks at every step, frames or not: the pause panel's hint must follow the key that paused.
/// </summary>
public sealed class InputHints
{
    private readonly List<InputHint> _hints = new();
    private readonly InputBindings _bindings;
    private InputDevice? _shownFor;
    private float _shownScale = 1f;

    public InputHints(InputBindings bindings)
    {
        _bindings = bindings;
        bindings.Changed += () => _shownFor = null;
    }

    public void Add(InputHint hint)
    {
        ArgumentNullException.ThrowIfNull(hint);
        _hints.Add(hint);
        hint.Show(InputDevice.Keyboard, _bindings, _shownScale);
    }

    /// <summary>Shows the pad's pictures after a pad, the keys after anything else, spaced for the text size.</summary>
    public void Refresh(InputDevice lastUsed, float textScale)
    {
        InputDevice device = lastUsed == InputDevice.Pad ? InputDevice.Pad : InputDevice.Keyboard;
        if (device == _shownFor && textScale == _shownScale)
        {
            return;
        }

        _shownFor = device;
        _shownScale = textScale;
        foreach (InputHint hint in _hints)
        {
            hint.Show(device, _bindings, textScale);
        }
    }
}

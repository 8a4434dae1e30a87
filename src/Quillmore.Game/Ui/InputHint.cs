using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Controls;

namespace Quillmore.Game.Ui;

/// <summary>
/// A line that tells which key or button does an action, as bound now: "press P to ride on" after
/// keys, with the key's name on a keycap, the pad's own picture of the button after a pad. The parts are laid out side by side, centred,
/// each as wide as its words at the player's text size, so they grow with it.
/// </summary>
public sealed class InputHint
{
    private readonly GameAction _action;
    private readonly Label _lead;
    private readonly UiImage _cap;
    private readonly Label _key;
    private readonly UiImage _glyph;
    private readonly Label _tail;

    public InputHint(GameAction action, Label lead, UiImage cap, Label key, UiImage glyph, Label tail)
    {
        _action = action;
        _lead = lead;
        _cap = cap;
        _key = key;
        _glyph = glyph;
        _tail = tail;
    }

    /// <summary>Shows the binding for the device used last: a pad's picture, or the key's name; the words spaced for <paramref name="textScale"/>.</summary>
    public void Show(InputDevice device, InputBindings bindings, float textScale)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        PadButton? button = device == InputDevice.Pad ? bindings.Pad(_action) : null;
        float size = _lead.FontSize * Math.Max(1f, textScale);
        float keyWidth;
        if (button is { } pad)
        {
            _glyph.Sprite = Sprites.PadGlyph(pad);
            keyWidth = size * 1.3f * InputLabels.GlyphAspect(pad);
            _glyph.GameObject.GetRequired<UiRect>().Size = new Vector2(keyWidth, size * 1.3f);
        }
        else
        {
            // A cap at least as wide as it is tall, a little wider than the name on it.
            _key.Text = InputLabels.Of(bindings.Key(_action, 0));
            keyWidth = Math.Max(size * 1.3f, TextFit.Width(_key.Text, size * KeyShare) + size * 0.7f);
            _cap.GameObject.GetRequired<UiRect>().Size = new Vector2(keyWidth, size * 1.3f);
        }

        _glyph.GameObject.SetActive(button is not null);
        _key.GameObject.SetActive(button is null);
        _cap.GameObject.SetActive(button is null);
        float gap = size * 0.3f;
        float lead = TextFit.Width(_lead.Text, size);
        float tail = TextFit.Width(_tail.Text, size);
        float left = -(lead + keyWidth + tail + 2f * gap) / 2f;
        Place(_lead.GameObject, left + lead / 2f, lead);
        Place(_key.GameObject, left + lead + gap + keyWidth / 2f, keyWidth);
        _glyph.GameObject.LocalPosition = _key.GameObject.LocalPosition;
        _cap.GameObject.LocalPosition = _key.GameObject.LocalPosition;
        Place(_tail.GameObject, left + lead + keyWidth + 2f * gap + tail / 2f, tail);
    }

    /// <summary>How large a key's name is on its cap, against the words around it.</summary>
    public const float KeyShare = 0.82f;

    private static void Place(GameObject part, float x, float width)
    {
        part.LocalPosition = new Vector3(x, part.LocalPosition.Y, 0f);
        UiRect rect = part.GetRequired<UiRect>();
        rect.Size = new Vector2(Math.Max(width, 1f), rect.Size.Y);
    }
}

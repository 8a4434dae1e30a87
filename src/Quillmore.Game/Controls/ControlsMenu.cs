using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;

namespace Quillmore.Game.Controls;

/// <summary>
/// The controls screen: each action's keys and pad button, rebound by pressing a slot and then the new
/// key or button. A key another action needs in the same place is refused, with a line saying which;
/// Escape (or a pad's B, for a key) leaves the slot as it was, and so does waiting five seconds.
/// RESET puts every binding back to its default.
/// </summary>
public sealed class ControlsMenu : Behaviour
{
    public const float ListenSeconds = 5f;
    public const float MessageSeconds = 3f;
    public const string Idle = "PRESS A SLOT, THEN THE NEW KEY OR BUTTON";
    private const float GlyphHeight = 40f;

    private readonly ScreenFlow _screens;
    private readonly InputBindings _bindings;
    private readonly SoundEffects _sounds;
    private readonly IReadOnlyList<ControlsRowWidgets> _rows;
    private readonly Label _message;
    private readonly GameObject _openedFrom;
    private ControlSlot? _listening;
    private GameAction _action;
    private BindingSlot _slot;
    private float _left;
    private float _messageLeft;

    /// <param name="openedFrom">The control that opened the screen: the focus goes back to it on leaving.</param>
    public ControlsMenu(ScreenFlow screens, InputBindings bindings, SoundEffects sounds, IReadOnlyList<ControlsRowWidgets> rows, Label message,
        GameObject openedFrom)
    {
        _screens = screens;
        _bindings = bindings;
        _sounds = sounds;
        _rows = rows;
        _message = message;
        _openedFrom = openedFrom;
        screens.OnBack(MenuState.Controls, Close);
        bindings.Changed += ShowBindings;
        ShowBindings();
        _message.Text = Idle;
    }

    /// <summary>Whether a slot is waiting for its new key or button.</summary>
    public bool IsListening => _listening is not null;

    public void Open()
    {
        _screens.Enter(MenuState.Controls);
        StopListening(Idle);
        _sounds.Play(Sounds.Click);
    }

    public void Close()
    {
        StopListening(Idle);
        _screens.Enter(MenuState.Setting);
        if (_openedFrom.GetComponent<UiButton>() is { } back)
        {
            Scene.Focus.Put(back);
        }

        _sounds.Play(Sounds.Click2);
    }

    public void Reset()
    {
        _bindings.Reset();
        StopListening("EVERY CONTROL IS BACK TO ITS DEFAULT");
        _messageLeft = MessageSeconds;
        _sounds.Play(Sounds.Click);
    }

    /// <summary>A slot was pressed: it waits for its new key (or button, in the pad's column).</summary>
    public void Listen(GameAction action, BindingSlot slot)
    {
        ControlsRowWidgets row = Row(action);
        ShowBindings();
        _listening = slot switch { BindingSlot.Key => row.Key, BindingSlot.SecondKey => row.SecondKey, _ => row.Pad };
        _action = action;
        _slot = slot;
        _left = ListenSeconds;
        _messageLeft = 0f;
        bool pad = slot == BindingSlot.Pad;
        _listening.Glyph.GameObject.SetActive(false);
        _listening.Text.GameObject.SetActive(true);
        _listening.Text.Text = "PRESS";
        _message.Text = (pad ? "PRESS A PAD BUTTON FOR " : "PRESS A KEY FOR ") + ActionTable.Of(action).Caption + (pad ? "" : " (ESC KEEPS IT)");
        _sounds.Play(Sounds.Click);
    }

    /// <summary>A key went down: taken for the waiting slot, if one waits; true when it was.</summary>
    public bool Capture(KeyCode key)
    {
        if (_listening is null)
        {
            return false;
        }

        if (key == KeyCode.Escape)
        {
            StopListening("KEPT AS IT WAS");
            _messageLeft = MessageSeconds;
        }
        else if (_slot != BindingSlot.Pad)
        {
            Answer(_bindings.BindKey(_action, _slot == BindingSlot.Key ? 0 : 1, key), InputLabels.Of(key));
        }

        return true;
    }

    /// <summary>A pad's button went down: taken for the waiting slot, if one waits; true when it was.</summary>
    public bool Capture(PadButton button)
    {
        if (_listening is null)
        {
            return false;
        }

        if (_slot == BindingSlot.Pad)
        {
            Answer(_bindings.BindPad(_action, button), InputLabels.Of(button));
        }
        else if (button == PadButton.B)
        {
            StopListening("KEPT AS IT WAS");
            _messageLeft = MessageSeconds;
        }

        return true;
    }

    public override void Update()
    {
        if (_listening is not null)
        {
            _left -= Time.DeltaTime;
            if (_left <= 0f)
            {
                StopListening("NOTHING PRESSED: KEPT AS IT WAS");
                _messageLeft = MessageSeconds;
            }
        }
        else if (_messageLeft > 0f)
        {
            _messageLeft -= Time.DeltaTime;
            if (_messageLeft <= 0f)
            {
                _message.Text = Idle;
            }
        }
    }

    private void Answer(BindOutcome outcome, string name)
    {
        string caption = ActionTable.Of(_action).Caption;
        StopListening(outcome.Result switch
        {
            BindResult.Taken => $"{name} IS TAKEN BY {ActionTable.Of(outcome.TakenBy).Caption}: NOT CHANGED",
            BindResult.Unchanged => $"{caption} KEEPS {name}",
            _ => $"{caption}: {name}",
        });
        _messageLeft = MessageSeconds;
        _sounds.Play(outcome.Result == BindResult.Taken ? Sounds.Click2 : Sounds.Click);
    }

    private void StopListening(string message)
    {
        _listening = null;
        _message.Text = message;
        ShowBindings();
    }

    private void ShowBindings()
    {
        foreach (ControlsRowWidgets row in _rows)
        {
            ShowKey(row.Key, _bindings.Key(row.Action, 0));
            ShowKey(row.SecondKey, _bindings.Key(row.Action, 1));
            PadButton? button = _bindings.Pad(row.Action);
            row.Pad.Glyph.GameObject.SetActive(button is not null);
            row.Pad.Text.GameObject.SetActive(button is null);
            row.Pad.Text.Text = ActionTable.Of(row.Action).Held || IsFocusMove(row.Action) ? "STICK" : "-";
            if (button is { } pad)
            {
                row.Pad.Glyph.Sprite = Sprites.PadGlyph(pad);
                row.Pad.Glyph.GameObject.GetRequired<UiRect>().Size = new Vector2(GlyphHeight * InputLabels.GlyphAspect(pad), GlyphHeight);
            }
        }
    }

    private static void ShowKey(ControlSlot slot, KeyCode key)
    {
        slot.Glyph.GameObject.SetActive(false);
        slot.Text.GameObject.SetActive(true);
        slot.Text.Text = InputLabels.Of(key);
    }

    private static bool IsFocusMove(GameAction action) => action is GameAction.FocusUp or GameAction.FocusDown or GameAction.FocusLeft or GameAction.FocusRight;

    private ControlsRowWidgets Row(GameAction action)
    {
        foreach (ControlsRowWidgets row in _rows)
        {
            if (row.Action == action)
            {
                return row;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(action), action, "no row on the controls screen");
    }
}

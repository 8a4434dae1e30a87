using Quillmore.Engine.Input;

namespace Quillmore.Game.Controls;

/// <summary>
/// Which keys (two per action) and which pad button (one) each action answers to. A key or a button
/// is never bound to two actions that work in the same place (<see cref="ActionTable.Clash"/>): such a
/// binding is refused, so nothing is silently shadowed. Changes are told to <see cref="Changed"/>.
/// </summary>
public sealed class InputBindings
{
    public const int KeySlots = 2;

    private readonly KeyCode[] _keys = new KeyCode[ActionTable.Rows.Count * KeySlots];
    private readonly PadButton?[] _pads = new PadButton?[ActionTable.Rows.Count];

    public InputBindings() => SetDefaults();

    public event Action? Changed;

    /// <summary>Whether every binding is its default.</summary>
    public bool AreDefaults
    {
        get
        {
            for (int i = 0; i < ActionTable.Rows.Count; i++)
            {
                ActionRow row = ActionTable.Rows[i];
                if (_keys[i * KeySlots] != row.Key || _keys[i * KeySlots + 1] != row.SecondKey || _pads[i] != row.Pad)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The key in one of the action's two slots; <see cref="KeyCode.None"/> for an empty one.</summary>
    public KeyCode Key(GameAction action, int slot) => _keys[Index(action) * KeySlots + slot];

    public PadButton? Pad(GameAction action) => _pads[Index(action)];

    public bool Answers(GameAction action, KeyCode key)
    {
        int at = Index(action) * KeySlots;
        return key != KeyCode.None && (_keys[at] == key || _keys[at + 1] == key);
    }

    public bool Answers(GameAction action, PadButton button) => _pads[Index(action)] == button;

    /// <summary>Binds <paramref name="key"/> to one slot of the action, unless an action that clashes has it.</summary>
    public BindOutcome BindKey(GameAction action, int slot, KeyCode key)
    {
        if (key == KeyCode.None)
        {
            throw new ArgumentOutOfRangeException(nameof(key), "a binding needs a key");
        }

        if (Answers(action, key))
        {
            return BindOutcome.Unchanged;
        }

        foreach (ActionRow row in ActionTable.Rows)
        {
            if (ActionTable.Clash(action, row.Action) && Answers(row.Action, key))
            {
                return BindOutcome.Taken(row.Action);
            }
        }

        _keys[Index(action) * KeySlots + slot] = key;
        Changed?.Invoke();
        return BindOutcome.Bound;
    }

    /// <summary>Binds <paramref name="button"/> to the action, unless an action that clashes has it.</summary>
    public BindOutcome BindPad(GameAction action, PadButton button)
    {
        if (Answers(action, button))
        {
            return BindOutcome.Unchanged;
        }

        foreach (ActionRow row in ActionTable.Rows)
        {
            if (ActionTable.Clash(action, row.Action) && Answers(row.Action, button))
            {
                return BindOutcome.Taken(row.Action);
            }
        }

        _pads[Index(action)] = button;
        Changed?.Invoke();
        return BindOutcome.Bound;
    }

    /// <summary>Every key and button back to its default.</summary>
    public void Reset()
    {
        if (!AreDefaults)
        {
            SetDefaults();
            Changed?.Invoke();
        }
    }

    /// <summary>
    /// Takes the keys and buttons a file gave, all at once; false, changing nothing, when two actions
    /// that clash would share one.
    /// </summary>
    public bool TryLoad(IReadOnlyDictionary<GameAction, KeyCode[]> keys, IReadOnlyDictionary<GameAction, PadButton> pads, out string? clash)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(pads);
        var loaded = new InputBindings();
        foreach ((GameAction action, KeyCode[] bound) in keys)
        {
            int at = Index(action) * KeySlots;
            loaded._keys[at] = bound.Length > 0 ? bound[0] : KeyCode.None;
            loaded._keys[at + 1] = bound.Length > 1 ? bound[1] : KeyCode.None;
        }

        foreach ((GameAction action, PadButton button) in pads)
        {
            loaded._pads[Index(action)] = button;
        }

        clash = loaded.FirstClash();
        if (clash is not null)
        {
            return false;
        }

        Array.Copy(loaded._keys, _keys, _keys.Length);
        Array.Copy(loaded._pads, _pads, _pads.Length);
        Changed?.Invoke();
        return true;
    }

    private string? FirstClash()
    {
        for (int i = 0; i < ActionTable.Rows.Count; i++)
        {
            for (int j = i + 1; j < ActionTable.Rows.Count; j++)
            {
                GameAction a = ActionTable.Rows[i].Action;
                GameAction b = ActionTable.Rows[j].Action;
                if (!ActionTable.Clash(a, b))
                {
                    continue;
                }

                foreach (KeyCode key in new[] { Key(a, 0), Key(a, 1) })
                {
                    if (Answers(b, key))
                    {
                        return $"{key} is bound to both {ActionTable.Of(a).Name} and {ActionTable.Of(b).Name}";
                    }
                }

                if (Pad(a) is { } button && Answers(b, button))
                {
                    return $"{button} is bound to both {ActionTable.Of(a).Name} and {ActionTable.Of(b).Name}";
                }
            }
        }

        return null;
    }

    private void SetDefaults()
    {
        for (int i = 0; i < ActionTable.Rows.Count; i++)
        {
            ActionRow row = ActionTable.Rows[i];
            _keys[i * KeySlots] = row.Key;
            _keys[i * KeySlots + 1] = row.SecondKey;
            _pads[i] = row.Pad;
        }
    }

    private static int Index(GameAction action) => ActionTable.IndexOf(action == GameAction.FocusPrevious ? GameAction.FocusNext : action);
}

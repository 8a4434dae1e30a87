/*
 * Looks names up in one table in both directions, so a name written for a listed key parses back
 * to that key.
 */
using Quillmore.Engine.Input;

namespace Quillmore.Game.Host;

/// <summary>The names scripts and recordings give the keys that move the focus, press it or pause.</summary>
public static class KeyNames
{
    /// <summary>
    /// Kept by hand apart from Table; a key added there must be named here too.
    /// </summary>
    public const string Listed = "enter, space, tab, shift+tab, up, down, left, right, p or r";

    private static readonly (string Name, Key Key)[] Table =
    [
        ("enter", Key.Enter), ("space", Key.Space), ("tab", Key.Tab), ("shift+tab", Key.ShiftTab), ("up", Key.UpArrow),
        ("down", Key.DownArrow), ("left", Key.LeftArrow), ("right", Key.RightArrow), ("p", Key.P), ("r", Key.R),
    ];

    /// <summary>
    /// The match is exact, case included: "tab" is found, "Tab" gives false.
    /// </summary>
    public static bool TryParse(string name, out Key key)
    {
        foreach ((string each, Key found) in Table)
        {
            if (each == name)
            {
                key = found;
                return true;
            }
        }

        key = default;
        return false;
    }

    public static string Of(Key key)
    {
        foreach ((string name, Key each) in Table)
        {
            if (each == key)
            {
                return name;
            }
        }

        // Keys outside Table land here: Key.Escape gives "Escape", which TryParse refuses.
        return key.ToString();
    }
}

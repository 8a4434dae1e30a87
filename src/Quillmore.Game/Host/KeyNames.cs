using System.Numerics;
using Quillmore.Engine.Input;

namespace Quillmore.Game.Host;

/// <summary>The names scripts and recordings give the keys that move the focus, press it or pause.</summary>
public static class KeyNames
{
    public const string Listed = "enter, space, tab, shift+tab, up, down, left, right, p or r";

    private static readonly (string Name, Key Key)[] Table =
    [
        ("enter", Key.Enter), ("space", Key.Space), ("tab", Key.Tab), ("shift+tab", Key.ShiftTab), ("up", Key.UpArrow),
        ("down", Key.DownArrow), ("left", Key.LeftArrow), ("right", Key.RightArrow), ("p", Key.P), ("r", Key.R),
    ];

    private static readonly string[] Lines = [.. Enum.GetValues<Key>().Select(key => key == Key.Escape ? "back" : "key " + Of(key))];

    /// <summary>The script line of one press of the key: <c>key enter</c>, <c>back</c> for Escape.</summary>
    public static string LineOf(Key key) => Lines[(int)key];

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

        return key.ToString();
    }

    /// <summary>The way an arrow moves the focus on the canvas (y down); null for any other key.</summary>
    public static Vector2? Direction(Key key) => key switch
    {
        Key.UpArrow => new Vector2(0f, -1f),
        Key.DownArrow => new Vector2(0f, 1f),
        Key.LeftArrow => new Vector2(-1f, 0f),
        Key.RightArrow => new Vector2(1f, 0f),
        _ => null,
    };
}

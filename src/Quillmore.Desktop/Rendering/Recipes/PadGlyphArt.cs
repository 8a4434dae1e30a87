using Quillmore.Engine.Input;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// A pad's buttons as a pad shows them: the four face buttons round, lettered and each in its own
/// colour (and, for those who do not tell the colours apart, each in its own place on a small cross of
/// four); the shoulders and triggers as tabs, Back and Start as pills, the stick clicks as rings.
/// </summary>
public static class PadGlyphArt
{
    public static void Draw(Pen pen, float w, float h, PadButton button)
    {
        float u = MathF.Min(w, h) / 2f;
        switch (button)
        {
            case PadButton.A:
                Face(pen, u, "A", Palette.Hex(0x3CB44B), 0f, 1f);
                break;
            case PadButton.B:
                Face(pen, u, "B", Palette.Red, 1f, 0f);
                break;
            case PadButton.X:
                Face(pen, u, "X", Palette.Blue, -1f, 0f);
                break;
            case PadButton.Y:
                Face(pen, u, "Y", Palette.Gold, 0f, -1f);
                break;
            case PadButton.LeftShoulder or PadButton.RightShoulder or PadButton.LeftTrigger or PadButton.RightTrigger:
                Tab(pen, w, h, button);
                break;
            case PadButton.LeftStick or PadButton.RightStick:
                pen.Circle(0f, 0f, u, Palette.Outline);
                pen.Ring(0f, 0f, u * 0.6f, u * 0.9f, Palette.White);
                pen.Text(button == PadButton.LeftStick ? "L3" : "R3", 0f, u * 0.02f, u * 0.62f, Palette.White);
                break;
            default:
                Pill(pen, w, h, button == PadButton.Start ? "START" : "BACK");
                break;
        }
    }

    // A round face button, with a dot marking where it sits among the four.
    private static void Face(Pen pen, float u, string letter, Color colour, float dx, float dy)
    {
        pen.Circle(0f, u * 0.06f, u, Palette.Fade(Palette.Outline, 0.6f));
        pen.Circle(0f, 0f, u, Palette.Outline);
        pen.Circle(0f, 0f, u * 0.86f, colour);
        pen.Circle(-u * 0.2f, -u * 0.26f, u * 0.32f, Palette.Fade(Palette.White, 0.25f));
        pen.Text(letter, 0f, u * 0.04f, u * 1.1f, Palette.White, outline: true);
        for (int i = 0; i < 4; i++)
        {
            float ax = i switch { 0 => 0f, 1 => 1f, 2 => 0f, _ => -1f };
            float ay = i switch { 0 => -1f, 1 => 0f, 2 => 1f, _ => 0f };
            bool here = ax == dx && ay == dy;
            pen.Circle(u * 0.72f + ax * u * 0.16f, -u * 0.72f + ay * u * 0.16f, u * 0.07f, here ? Palette.White : Palette.Fade(Palette.White, 0.35f));
        }
    }

    private static void Tab(Pen pen, float w, float h, PadButton button)
    {
        bool trigger = button is PadButton.LeftTrigger or PadButton.RightTrigger;
        bool left = button is PadButton.LeftShoulder or PadButton.LeftTrigger;
        float radius = MathF.Min(w, h) * (trigger ? 0.45f : 0.25f);
        pen.RoundBox(0f, 0f, w, h, radius, Palette.Outline);
        pen.RoundBox(0f, 0f, w * 0.9f, h * 0.82f, radius * 0.85f, Palette.Hex(0x5A5F73));
        string name = (left ? "L" : "R") + (trigger ? "T" : "B");
        pen.Text(name, 0f, h * 0.02f, h * 0.58f, Palette.White);
    }

    private static void Pill(Pen pen, float w, float h, string name)
    {
        pen.RoundBox(0f, 0f, w, h, h * 0.5f, Palette.Outline);
        pen.RoundBox(0f, 0f, w * 0.92f, h * 0.8f, h * 0.4f, Palette.Hex(0x5A5F73));
        pen.Text(name, 0f, h * 0.02f, h * 0.46f, Palette.White);
    }
}

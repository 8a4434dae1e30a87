using System.Globalization;
using Quillmore.Desktop.Rendering.Bikes;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Game.Art;

namespace Quillmore.Desktop.Rendering.World;

/// <summary>
/// The player's bike as stills: one picture name per bike look and head, each with frames for its
/// lean from full left to full right. Bob, spin and flashes are the frame's transforms and tints.
/// </summary>
public static class RiderStills
{
    public const int Leans = 5;
    private const string Prefix = "rider:";
    private const string GoldSuffix = ":gold";

    private static readonly Dictionary<string, string[]> BySkin = BuildNames();

    public static IReadOnlyList<string> AllNames { get; } = [.. BySkin.Values.SelectMany(n => n)];

    /// <summary>The still's name for a skin and head, without building a string.</summary>
    public static string NameFor(string skin, bool goldHelmet) =>
        BySkin.TryGetValue(skin, out string[]? names) ? names[goldHelmet ? 1 : 0] : BySkin[Skeletons.RiderSkins[0]][goldHelmet ? 1 : 0];

    /// <summary>The lean frame for a lean of -1 (left) .. 1 (right).</summary>
    public static int FrameFor(float lean) => Math.Clamp((int)MathF.Round((lean + 1f) * (Leans - 1) / 2f), 0, Leans - 1);

    public static (BikeLook Look, bool Gold) Parse(string name)
    {
        bool gold = name.EndsWith(GoldSuffix, StringComparison.Ordinal);
        string skin = name[Prefix.Length..(gold ? name.Length - GoldSuffix.Length : name.Length)];
        return (BikeLooks.ForSkin(skin), gold);
    }

    /// <summary>A bike whose length is the box's side, leaning as its frame says (time is the frame's place, 0..1).</summary>
    public static void Paint(Pen pen, BikeLook look, bool gold, float w, float h, float time)
    {
        int frame = Math.Clamp((int)(time * Leans), 0, Leans - 1);
        var pose = new BikePose { Lean = -1f + frame * 2f / (Leans - 1) };
        float side = MathF.Min(w, h);
        Pen.Push(0f, 0f, 0f, side, side);
        BikePainter.Draw(pen, look, gold, pose, 0f);
        Pen.Pop();
    }

    private static Dictionary<string, string[]> BuildNames()
    {
        var names = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (string skin in Skeletons.RiderSkins)
        {
            names[skin] = [Prefix + skin, Prefix + skin + GoldSuffix];
        }

        return names;
    }

    /// <summary>Index of a skin among the rider's skins, for ordering the atlas build.</summary>
    public static int SkinIndex(string skin) =>
        int.TryParse(skin.AsSpan("bike".Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n - 1 : 0;
}

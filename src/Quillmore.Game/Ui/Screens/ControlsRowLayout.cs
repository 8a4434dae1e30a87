using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// Where one row of the controls table puts its caption and its three slots (or the header its three
/// words): as built at the usual text size; with larger text, each part as wide as its words grown
/// by <c>grow</c>, packed from the row's left end.
/// </summary>
public sealed class ControlsRowLayout
{
    private const float Gap = 8f;
    private readonly GameObject _caption;
    private readonly GameObject[] _slots;
    private readonly Spot _builtCaption;
    private readonly Spot[] _builtSlots;

    /// <param name="caption">The caption, or null for the header (whose words stand over the slots).</param>
    public ControlsRowLayout(GameObject? caption, params GameObject[] slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        _caption = caption ?? slots[0];
        _slots = slots;
        _builtCaption = Spot.Of(_caption);
        _builtSlots = slots.Select(Spot.Of).ToArray();
        HasCaption = caption is not null;
    }

    private bool HasCaption { get; }

    /// <summary>The largest growth a row <paramref name="width"/> wide has room for.</summary>
    public static float RoomToGrow(float width, float captionWords, float slotWords) =>
        (width - 3f * Gap - 4f - 3f * 8f) / (captionWords + 3f * slotWords);

    /// <summary>
    /// Lays the row out for words grown by <paramref name="grow"/> in a row <paramref name="width"/> wide, its slots
    /// <paramref name="slotHeight"/> tall, its caption <paramref name="captionHeight"/> tall (two lines where it wraps).
    /// </summary>
    public void Lay(float grow, float width, float slotHeight, float captionHeight, float captionWords, float slotWords)
    {
        if (grow <= 1f)
        {
            _builtCaption.Restore(_caption);
            for (int i = 0; i < _slots.Length; i++)
            {
                _builtSlots[i].Restore(_slots[i]);
                if (Words(_slots[i]) is { } words)
                {
                    words.GetRequired<UiRect>().Size = new System.Numerics.Vector2(_builtSlots[i].Width - 6f, words.GetRequired<UiRect>().Size.Y);
                }
            }

            return;
        }

        float left = -width / 2f;
        float x = left;
        if (HasCaption)
        {
            float captionWidth = Math.Max(_builtCaption.Width, captionWords * grow + 4f);
            Place.At(_caption, x + captionWidth / 2f, 0f, captionWidth, captionHeight);
            x += captionWidth + Gap;
        }
        else
        {
            // The header's words stand over the slots of the rows under it.
            x += Math.Max(_builtCaption.Width, captionWords * grow + 4f) + Gap;
        }

        for (int i = 0; i < _slots.Length; i++)
        {
            float slotWidth = Math.Max(_builtSlots[i].Width, slotWords * grow + 8f);
            float height = HasCaption ? slotHeight : _builtSlots[i].Height;

            // A header word may reach past its slot's ends: "2ND KEY" is wider than any key's name, the words beside it short.
            float centre = x + slotWidth / 2f;
            float wordsWidth = HasCaption ? slotWidth : 2f * Math.Min(slotWidth * 0.65f, width / 2f - centre);
            Place.At(_slots[i], centre, 0f, Math.Max(slotWidth, wordsWidth), height);
            if (Words(_slots[i]) is { } words)
            {
                words.GetRequired<UiRect>().Size = new System.Numerics.Vector2(slotWidth - 6f, words.GetRequired<UiRect>().Size.Y);
            }

            x += slotWidth + Gap;
        }
    }

    /// <summary>A slot's own words (a header word is its own words: none under it).</summary>
    private static GameObject? Words(GameObject slot) => slot.Children.FirstOrDefault(child => child.GetComponent<Label>() is not null);

    private readonly record struct Spot(float X, float Y, float Width, float Height)
    {
        public static Spot Of(GameObject go)
        {
            UiRect rect = go.GetRequired<UiRect>();
            return new Spot(go.LocalPosition.X, go.LocalPosition.Y, rect.Size.X, rect.Size.Y);
        }

        public void Restore(GameObject go) => Place.At(go, X, Y, Width, Height);
    }
}

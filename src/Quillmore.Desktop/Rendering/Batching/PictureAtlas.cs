using Quillmore.Desktop.Rendering.Recipes;
using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Batching;

/// <summary>
/// One texture page holding every still the frame draws: pictures painted once through a render
/// target at the size they are shown, glyphs and road tiles uploaded as pixels. The page has a fixed
/// size; when it is full, the stills shown longest ago make room (never one the current frame has
/// used), and whoever needs one again paints it again. Create after the window is open.
/// </summary>
public sealed class PictureAtlas : IDisposable
{
    private const int Padding = 2;

    /// <summary>Past this share of the page used by one frame, packing afresh cannot be counted on to fit its stills.</summary>
    private const float Crowded = 0.6f;

    private readonly IAtlasPage _page;
    private readonly Dictionary<StillKey, int> _stills = new();
    private readonly Stack<int> _spare = new();
    private readonly List<int> _given = new();
    private Slot[] _slots = new Slot[256];
    private int _slotCount;
    private GuillotinePacker _packer;
    private long _frame;
    private long _squeezedAt = long.MinValue / 2;
    private bool _open;

    /// <summary>A page of the given size; its texture is made by <see cref="Open"/>.</summary>
    public PictureAtlas(int width, int height, IAtlasPage? page = null)
    {
        Width = width;
        Height = height;
        _page = page ?? new TexturePage();
        _packer = new GuillotinePacker(width, height);
    }

    /// <summary>Makes the page's texture (needs the window's GL context, for a texture page).</summary>
    public void Open()
    {
        if (_open)
        {
            return;
        }

        _page.Open(Width, Height);
        _open = true;
        Clear();
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>A page side for a viewport this tall: what every world still needs, with room for the canvas and text.</summary>
    public static (int Width, int Height) PageFor(float viewportHeight) => viewportHeight <= 1400f ? (4096, 2048) : (4096, 4096);

    /// <summary>The widest and tallest a single still may be, padding included, so that no one picture crowds out the rest.</summary>
    public int LargestStillWidth => Width / 2;

    public int LargestStillHeight => Height / 2;

    /// <summary>
    /// Makes the page a new size, empty. At the same size what is there stays: stills painted for the
    /// old window stand in until the new sizes are painted, and make room as the others do.
    /// </summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        _packer = new GuillotinePacker(width, height);
        _page.Open(width, height);
        Clear();
    }

    public uint TextureId => _page.TextureId;

    /// <summary>Bumped by every <see cref="Clear"/>, so caches of regions know they are stale.</summary>
    public int Generation { get; private set; }

    public int StillCount => _stills.Count;

    /// <summary>Share of the page handed out.</summary>
    public float Fullness => _packer.Used / (float)((long)Width * Height);

    /// <summary>Stills and blocks given up to make room since start-up.</summary>
    public int Evictions { get; private set; }

    /// <summary>
    /// Times the page started afresh because nothing the current frame had not used could make room
    /// (the page in pieces): what the frame drew before is sent first, so it still shows right.
    /// </summary>
    public int Squeezes { get; private set; }

    /// <summary>
    /// Squeezes that packing afresh did not mend (another in the next frame), or with most of the page
    /// used by the frame: it needs more than the page holds, and its stills need painting coarser.
    /// </summary>
    public int CrowdedSqueezes { get; private set; }

    /// <summary>Share of the page the current frame has used so far.</summary>
    private float InUseShare
    {
        get
        {
            long texels = 0;
            for (int i = 0; i < _slotCount; i++)
            {
                if (_slots[i].Live && _slots[i].LastUsed == _frame)
                {
                    texels += (long)_slots[i].Rect.Width * _slots[i].Rect.Height;
                }
            }

            return texels / (float)((long)Width * Height);
        }
    }

    /// <summary>Whether the current frame already uses more of the page than packing it afresh can mend.</summary>
    private bool IsCrowded => InUseShare > Crowded;

    /// <summary>
    /// Called before a still the current frame has used is given up: the drawing queued so far must
    /// be sent while its texels are still there.
    /// </summary>
    public Action? BeforeSqueeze { get; set; }

    /// <summary>A flat white texel block, for solid fills.</summary>
    public AtlasRegion White { get; private set; }

    /// <summary>Starts a frame: what is used from here on is in use until the next.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>Frames begun since start-up.</summary>
    public long Frame => _frame;

    /// <summary>Whether a still is on the page (without marking it used).</summary>
    public bool Contains(in StillKey key) => _stills.ContainsKey(key);

    /// <summary>The region of a painted still, marked as used this frame.</summary>
    public bool TryGet(in StillKey key, out AtlasRegion region)
    {
        if (_stills.TryGetValue(key, out int slot))
        {
            _slots[slot].LastUsed = _frame;
            region = _slots[slot].Region;
            return true;
        }

        region = default;
        return false;
    }

    /// <summary>Whether a region handed out is still on the page; if so it is marked as used this frame.</summary>
    public bool Use(in AtlasRegion region)
    {
        int slot = region.Slot;
        if (region.IsEmpty || (uint)slot >= (uint)_slotCount || !_slots[slot].Live || _slots[slot].Version != region.Version)
        {
            return false;
        }

        _slots[slot].LastUsed = _frame;
        return true;
    }

    public void Clear()
    {
        EndPainting();
        _packer.Clear();
        _stills.Clear();
        _spare.Clear();
        // Versions carry on, so a region handed out before never passes for one handed out after.
        for (int i = 0; i < _slotCount; i++)
        {
            _slots[i] = new Slot { Version = _slots[i].Version };
        }

        _slotCount = 0;
        Generation++;
        Span<Color> white = stackalloc Color[8 * 8];
        white.Fill(Palette.White);
        White = Upload(8, 8, white, pinned: true);
    }

    /// <summary>
    /// Paints a picture of w × h units into a fresh region: a box of the key's size in texels, with
    /// room around it for what the picture spills over its box. Room is made from stills last used
    /// before frame <paramref name="usedBefore"/> (by default, any the current frame has not used);
    /// <paramref name="squeeze"/> lets stills in use make room when nothing else can. Empty when there is no room.
    /// </summary>
    public AtlasRegion Paint(in StillKey key, Pen pen, PictureRecipe recipe, float w, float h, long? usedBefore = null, bool squeeze = true)
    {
        int boxW = Math.Max(1, key.Width);
        int boxH = Math.Max(1, key.Height);
        int bleedPx = BleedTexels(recipe, w, h, boxW, boxH);
        int contentW = boxW + bleedPx * 2;
        int contentH = boxH + bleedPx * 2;
        if (!TryMakeRoom(contentW + Padding * 2, contentH + Padding * 2, usedBefore ?? _frame, squeeze, out PageRect rect))
        {
            return default;
        }

        _page.Paint(rect, boxW, boxH, pen, recipe, key, w, h);
        int slot = Take(rect, pinned: false, key);
        var region = new AtlasRegion(
            (rect.X + Padding) / (float)Width, (rect.Y + Padding + contentH) / (float)Height,
            (rect.X + Padding + contentW) / (float)Width, (rect.Y + Padding) / (float)Height,
            contentW, contentH, boxW, boxH, slot, _slots[slot].Version);
        _slots[slot].Region = region;
        _stills[key] = slot;
        return region;
    }

    /// <summary>The texels a picture spills over each side of its box.</summary>
    public static int BleedTexels(PictureRecipe recipe, float w, float h, int boxW, int boxH) =>
        (int)MathF.Ceiling(recipe.Bleed(w, h) * MathF.Max(boxW / w, boxH / h));

    /// <summary>
    /// Puts premultiplied pixels (rows top to bottom) into a fresh region, making room as a painted
    /// still does; a pinned block stays until it is released or the page is cleared. Empty when there is no room.
    /// </summary>
    public AtlasRegion Upload(int width, int height, ReadOnlySpan<Color> pixels, bool pinned = false)
    {
        if (!TryMakeRoom(width + Padding * 2, height + Padding * 2, _frame, squeeze: true, out PageRect rect))
        {
            return default;
        }

        _page.Upload(rect, pixels);
        int slot = Take(rect, pinned, key: null);
        var region = new AtlasRegion(
            (rect.X + Padding) / (float)Width, (rect.Y + Padding) / (float)Height,
            (rect.X + Padding + width) / (float)Width, (rect.Y + Padding + height) / (float)Height,
            width, height, width, height, slot, _slots[slot].Version);
        _slots[slot].Region = region;
        return region;
    }

    /// <summary>Gives a region back (a pinned block no longer wanted).</summary>
    public void Release(in AtlasRegion region)
    {
        if (!region.IsEmpty && (uint)region.Slot < (uint)_slotCount && _slots[region.Slot].Live && _slots[region.Slot].Version == region.Version)
        {
            Evict(region.Slot);
        }
    }

    /// <summary>Ends a run of painting; call before drawing to the screen again.</summary>
    public void EndPainting() => _page.EndPainting();

    public void Dispose()
    {
        _page.Dispose();
        _open = false;
    }

    /// <summary>
    /// Finds room for a rectangle: free room first, else the room of stills not in use (used before
    /// frame <paramref name="usedBefore"/>), a piece of the page chosen by the packer to lose least.
    /// Else, when <paramref name="squeeze"/> allows, the page starts afresh but for pinned blocks: what
    /// the frame drew is sent first, and the stills it still needs are painted again, packed closely.
    /// </summary>
    private bool TryMakeRoom(int width, int height, long usedBefore, bool squeeze, out PageRect rect)
    {
        rect = default;
        if (width > Width || height > Height)
        {
            return false;
        }

        if (Place(width, height, out rect))
        {
            return true;
        }

        long? LastUsed(int slot)
        {
            ref Slot s = ref _slots[slot];
            return s.Pinned || s.LastUsed >= usedBefore ? null : s.LastUsed;
        }

        if (_packer.FindRoom(width, height, LastUsed, _given))
        {
            foreach (int slot in _given)
            {
                Evict(slot);
            }

            if (Place(width, height, out rect))
            {
                return true;
            }
        }

        if (!squeeze)
        {
            return false;
        }

        // Again in the next frame, or with most of the page in use: the frame needs more than the page holds.
        if (IsCrowded || _frame <= _squeezedAt + 1)
        {
            CrowdedSqueezes++;
        }

        _squeezedAt = _frame;
        Squeezes++;
        BeforeSqueeze?.Invoke();
        EndPainting();
        for (int i = 0; i < _slotCount; i++)
        {
            if (_slots[i].Live && !_slots[i].Pinned)
            {
                Evict(i);
            }
        }

        return Place(width, height, out rect);
    }

    private bool Place(int width, int height, out PageRect rect)
    {
        int slot = _spare.Count > 0 ? _spare.Peek() : _slotCount;
        if (_packer.TryPlace(slot, width, height, out int x, out int y))
        {
            rect = new PageRect(x, y, width, height, Padding);
            return true;
        }

        rect = default;
        return false;
    }

    private int Take(in PageRect rect, bool pinned, StillKey? key)
    {
        int slot;
        if (_spare.Count > 0)
        {
            slot = _spare.Pop();
        }
        else
        {
            if (_slotCount == _slots.Length)
            {
                Array.Resize(ref _slots, _slots.Length * 2);
            }

            slot = _slotCount++;
        }

        ref Slot s = ref _slots[slot];
        s.Rect = rect;
        s.Live = true;
        s.Pinned = pinned;
        s.Key = key;
        s.LastUsed = _frame;
        s.Version++;
        return slot;
    }

    private void Evict(int slot)
    {
        ref Slot s = ref _slots[slot];
        _packer.Free(slot);
        if (s.Key is { } key)
        {
            _stills.Remove(key);
        }

        s.Live = false;
        s.Key = null;
        s.Region = default;
        _spare.Push(slot);
        Evictions++;
    }

    /// <summary>One rectangle of the page handed out: where, whether it stays, which still, and when it was last used.</summary>
    private struct Slot
    {
        public PageRect Rect;
        public AtlasRegion Region;
        public StillKey? Key;
        public long LastUsed;
        public int Version;
        public bool Live;
        public bool Pinned;
    }
}

/*
 * Drives the picture atlas without a window, its page stood in for by a blank one that counts
 * uploads. The first three tests share one small atlas in which age is measured in frames: each
 * BeginFrame starts a new one, and painting or finding a still marks it as used in it. They fill
 * the four places, ask for one more and look at which still went and whether the page had to be
 * squeezed. The last two go through Pictures, which picks still sizes and keeps to a painting
 * budget on top of the atlas.
 */
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Game.Art;
using Quillmore.Tests.Support;
using Raylib_cs;

namespace Quillmore.Tests.Ui;

/// <summary>
/// The atlas keeps a page of fixed size: when it is full, what was shown longest ago makes room,
/// never what the frame being drawn has used, and every picture asked for gets a still.
/// </summary>
public sealed class PictureAtlasTests : IDisposable
{
    // A picture that spills nothing over its box, so a still of 100 texels takes 104 with its padding: four fit a page of 256.
    private static readonly PictureRecipe Plain = new(static (_, _, _, _) => { }, bleedShare: 0f);
    private readonly BlankPage _page = new();
    private readonly PictureAtlas _atlas;

    /// <summary>
    /// xUnit builds the class anew for each test, so each starts with an empty page and counters at
    /// zero.
    /// </summary>
    public PictureAtlasTests()
    {
        // Two blocks of 104 take 208 of the 256 texels each way and a third would need 312, hence
        // two rows of two.
        _atlas = new PictureAtlas(256, 256, _page);
        _atlas.Open();
    }

    [Fact]
    public void When_the_page_is_full_the_still_shown_longest_ago_makes_room_and_none_shown_this_frame_does()
    {
        Frame("a");
        Frame("b");
        Frame("c", "d");

        // Finding a in this new frame makes it the newest, which leaves b as the oldest when e
        // needs a place.
        _atlas.BeginFrame();
        Assert.True(_atlas.TryGet(Key("a"), out AtlasRegion a));
        AtlasRegion e = Paint("e");

        Assert.False(e.IsEmpty);
        Assert.True(_atlas.Contains(Key("a")), "a still shown this frame was given up");
        Assert.False(_atlas.Contains(Key("b")), "the still shown longest ago is still there");
        Assert.True(_atlas.Use(a));
        Assert.Equal(0, _atlas.Squeezes);

        // Still this frame: the next one comes from c or d, never from a or e.
        Assert.False(Paint("f").IsEmpty);
        Assert.True(_atlas.Contains(Key("a")) && _atlas.Contains(Key("e")));
        // The two are equally old, so either may go, but just one: a, e, f and the survivor make
        // the four counted below.
        Assert.NotEqual(_atlas.Contains(Key("c")), _atlas.Contains(Key("d")));
        Assert.Equal(4, _atlas.StillCount);
    }

    [Fact]
    public void A_frame_that_needs_more_than_the_page_holds_sends_what_it_drew_and_still_gets_every_still()
    {
        int sent = 0;
        _atlas.BeforeSqueeze = () => sent++;
        _atlas.BeginFrame();
        foreach (string name in new[] { "a", "b", "c", "d" })
        {
            Assert.False(Paint(name).IsEmpty);
        }

        // Four stills fill the page with nothing given up; the fifth finds all four in use by this
        // frame, so only a squeeze can make room.
        Assert.Equal(0, sent);
        AtlasRegion e = Paint("e");

        Assert.False(e.IsEmpty);
        Assert.Equal(1, sent);
        Assert.Equal((1, 1), (_atlas.Squeezes, _atlas.CrowdedSqueezes));
        Assert.True(_atlas.Use(e));
    }

    [Fact]
    public void Blocks_of_pixels_make_room_as_stills_do_a_pinned_one_never_and_one_given_up_is_known_to_be_gone()
    {
        var pixels = new Color[100 * 100];
        _atlas.BeginFrame();
        AtlasRegion pinned = _atlas.Upload(100, 100, pixels, pinned: true);
        AtlasRegion glyph = _atlas.Upload(100, 100, pixels);
        // With the two blocks these fill the page, so c in the next frame pushes out the oldest
        // block that is not pinned, the glyph.
        Frame("a", "b");
        Frame("c");

        Assert.False(_atlas.Use(glyph));
        Assert.True(_atlas.Use(pinned));
        Assert.Equal(2 + 1, _page.Uploads);
        _atlas.Release(pinned);
        Assert.False(_atlas.Use(pinned));
        Assert.False(Paint("e").IsEmpty);
        Assert.Equal(0, _atlas.Squeezes);
    }

    [Theory]
    [InlineData(Sprites.ShopBackdrop, 1280f, 720f)]
    [InlineData(Sprites.ShopBackdrop, 720f, 1280f)]
    [InlineData(Sprites.PanelDark, 300f, 300f)]
    [InlineData(PictureBook.LogoBadge, 1100f, 396f)]
    [InlineData(Sprites.ButtonGreen, 1200f, 600f)]
    [InlineData(PictureBook.Disc, 1280f, 1280f)]
    public void A_picture_as_large_as_an_8k_window_shows_it_gets_a_still_within_its_share_of_the_page(string name, float w, float h)
    {
        (int pageWidth, int pageHeight) = PictureAtlas.PageFor(4320f);
        var atlas = new PictureAtlas(pageWidth, pageHeight, new BlankPage());
        atlas.Open();
        var pictures = new Pictures(atlas, new Pen(null!), new QuadBatch(gpu: false));
        pictures.SetViewport(7680f, 4320f);
        pictures.BeginFrame();

        Assert.True(pictures.TryGet(name, 0, w, h, 6f, false, out AtlasRegion region));
        Assert.InRange(region.Width, 2f, atlas.LargestStillWidth);
        Assert.InRange(region.Height, 2f, atlas.LargestStillHeight);
        // A still may be smaller than the picture is shown, but both sides must shrink alike: 1280
        // by 720 has to stay near 1.78.
        Assert.Equal(w / h, region.BoxWidth / region.BoxHeight, 0.05f);
        Assert.Equal(0, pictures.Missing);
    }

    [Fact]
    public void Past_the_frame_budget_a_still_of_another_size_stands_in_and_a_picture_never_painted_is_painted_anyway()
    {
        var batch = new QuadBatch(gpu: false);
        var pictures = new Pictures(_atlas, new Pen(null!), batch);
        pictures.BeginFrame();
        Assert.True(pictures.TryGet(Sprites.ButtonRound, 0, 40f, 40f, 1f, false, out AtlasRegion small));

        pictures.FrameBudgetMilliseconds = 0;
        pictures.BeginFrame();
        batch.Begin(_atlas.TextureId, new Rectangle(0, 0, 100, 100));
        Assert.True(pictures.TryGet(Sprites.ButtonRound, 0, 80f, 80f, 1f, false, out AtlasRegion standIn));
        Assert.True(pictures.TryGet(Sprites.IconCoin, 0, 40f, 40f, 1f, false, out AtlasRegion coin));
        batch.End();

        // The 80 size has no still and no budget, so the 40 one is lent; the coin has none of any
        // size and is the one painting counted.
        Assert.Equal(small.Slot, standIn.Slot);
        Assert.Equal(1, pictures.StandInsThisFrame);
        Assert.False(coin.IsEmpty);
        Assert.Equal(1, pictures.PaintedThisFrame);

        // Within the budget the size asked for is painted.
        pictures.FrameBudgetMilliseconds = double.PositiveInfinity;
        pictures.BeginFrame();
        Assert.True(pictures.TryGet(Sprites.ButtonRound, 0, 80f, 80f, 1f, false, out AtlasRegion large));
        Assert.NotEqual(small.Slot, large.Slot);
    }

    public void Dispose() => _atlas.Dispose();

    /// <summary>
    /// The size must match the one Paint passes, or lookups would miss.
    /// </summary>
    private static StillKey Key(string name) => new(name, 0, 100, 100, false);

    private AtlasRegion Paint(string name) => _atlas.Paint(Key(name), null!, Plain, 100f, 100f);

    /// <summary>
    /// The frame stays current after this returns, so later checks and paints still belong to it.
    /// </summary>
    private void Frame(params string[] names)
    {
        _atlas.BeginFrame();
        foreach (string name in names)
        {
            Assert.False(Paint(name).IsEmpty);
        }
    }
}

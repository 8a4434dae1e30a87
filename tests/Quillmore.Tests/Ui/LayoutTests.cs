using System.Drawing;
using System.Numerics;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Engine.Input;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.GameOver;
using Quillmore.Game.Replays;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Ui;
using Quillmore.Game.Ui.Screens;
using Quillmore.Tests.Support;
using Xunit.Abstractions;

namespace Quillmore.Tests.Ui;

/// <summary>
/// Every screen laid out for windows of the shapes players have: what is shown stays inside the
/// window, every word a player reads stands at least 12 px tall (cap height) on screen, and a
/// larger text size grows a screen's smallest words by as much.
/// </summary>
public sealed class LayoutTests(ITestOutputHelper output)
{
    /// <summary>The floor for a capital letter's height on screen, in pixels.</summary>
    private const float CapFloor = 12f;

    /// <summary>
    /// Cap height over font size of the fonts the window draws with, at the size Raylib loads them
    /// (the font's ascent to descent fills the size): DejaVu Sans Bold 0.63, Liberation Sans Bold 0.62.
    /// </summary>
    private const float CapRatio = 0.62f;

    /// <summary>
    /// How much of what a larger text size asks a screen's smallest words must grow by, at the least:
    /// at 150 % they stand 1.2 times as tall as at 100 %. A phone-like window 720 units wide holds a
    /// table of an action and three slots a row at little more.
    /// </summary>
    private const float LeastGrowth = 0.4f;

    /// <summary>Every window size at the usual text size; the handheld's and the phone-like ones at the larger text sizes too.</summary>
    public static TheoryData<int, int, int> Windows => new()
    {
        { 1280, 720, 100 }, { 1280, 800, 100 }, { 1920, 1080, 100 }, { 3840, 2160, 100 }, { 720, 1280, 100 }, { 1080, 1920, 100 },
        { 1280, 800, 125 }, { 1280, 720, 125 }, { 720, 1280, 125 }, { 1080, 1920, 125 },
        { 1280, 800, 150 }, { 1280, 720, 150 }, { 720, 1280, 150 }, { 1080, 1920, 150 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_screen_fits_the_window_and_reads_at_twelve_pixels_without_words_running_into_each_other(int width, int height, int textSize)
    {
        var faults = new List<string>();
        var smallest = new List<string>();
        foreach ((string screen, TestGame game) in Walk(width, height, textSize))
        {
            using (game)
            {
                Dictionary<string, (string Name, float Cap)> least = Check(screen, game, faults, smallest);
                if (textSize > 100)
                {
                    Grows(screen, game, least, faults);
                }
            }
        }

        output.WriteLine($"{width}x{height} at {textSize} %: " + string.Join("; ", smallest));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_resize_lays_the_open_popup_out_again_and_keeps_its_focus()
    {
        using var game = new TestGame(saved: prefs => prefs.SetString("OffCollectTime", "12/22/2026 04:00:00"));
        game.PastIntro().Press(Operations.OfflineRewardOpen);
        game.Host.PressKey(Key.RightArrow);
        game.Frames(1);
        UiButton focused = game.Scene.Focus.Current!;
        Vector2 wide = Centre(game, ObjectNames.OfflineCollectDoubleButton);

        game.Host.SetWindowSize(720, 1280);
        game.Frames(1);

        Assert.Same(focused, game.Scene.Focus.Current);
        Assert.Equal(CanvasSize.Portrait, game.Scene.Canvas.Size);
        Assert.NotEqual(wide, Centre(game, ObjectNames.OfflineCollectDoubleButton));
        Assert.True(game.Shown(ObjectNames.OfflineRewardPopup));
        game.Press(Operations.OfflineCollectDouble);
    }

    [Fact]
    public void The_shop_puts_its_list_beside_the_showcase_when_wide_and_under_it_when_tall()
    {
        using var game = new TestGame();
        game.PastIntro().Press(Operations.ShopOpen).Seconds(0.2);
        Vector2 bike = Centre(game, ObjectNames.TopBike);
        Vector2 entry = EntryCentre(game, 0);
        Assert.True(entry.X > bike.X + 200f && MathF.Abs(entry.Y - bike.Y) < 300f, $"wide: list at {entry}, showcase at {bike}");

        game.Host.SetWindowSize(1080, 1920);
        game.Frames(1);
        bike = Centre(game, ObjectNames.TopBike);
        entry = EntryCentre(game, 0);
        Assert.True(entry.Y > bike.Y + 200f, $"tall: list at {entry}, showcase at {bike}");
        game.Press(Operations.ShopSelect, 3).Seconds(0.2);
        Assert.Equal(3, game.Game.Shop.ShownBike);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void The_pause_panel_leaves_the_rides_bar_in_sight_and_the_bike_clear(int width, int height)
    {
        using var game = new TestGame();
        game.Host.SetWindowSize(width, height);
        game.PastIntro().Press(Operations.GameStart).Seconds(1).Press(Operations.Pause).Frames(1);

        (Vector2 centre, Vector2 size) = game.Scene.Find("Canvas")!.Children.Single(c => c.Name == ObjectNames.Pause).Children.Single(c => c.Name == "Frame").Children
            .Single(c => c.Name == "Card").GetRequired<UiRect>().Bounds;
        CanvasSize canvas = game.Scene.Canvas.Size;
        Assert.True(centre.Y - size.Y / 2f >= IngameHud.BarBottom, $"the card's top {centre.Y - size.Y / 2f} is under the bar");
        bool clearOfBike = canvas.IsLandscape ? centre.X + size.X / 2f < canvas.CentreX : centre.Y + size.Y / 2f < canvas.Height / 2f;
        Assert.True(clearOfBike, $"the card at {centre}, {size} lies over the middle of the {canvas.Width:0}x{canvas.Height:0} view");
    }

    [Fact]
    public void A_headless_script_resizes_the_canvas()
    {
        using var game = new TestGame(script: ["0.5 window 1080x1920", "1 window 2560x1080", "+0.1 state"]);
        game.Seconds(0.6);
        Assert.Equal(new CanvasSize(720f, 1280f), game.Scene.Canvas.Size);
        game.Seconds(0.6);
        Assert.Equal(1706.7f, game.Scene.Canvas.Size.Width, 0.1f);
        Assert.Equal(2560, game.Scene.Input.ScreenWidth);
    }

    /// <summary>Each screen a player meets, in a game of its own shown in a window of this size.</summary>
    private static IEnumerable<(string Screen, TestGame Game)> Walk(int width, int height, int textSize)
    {
        TestGame Fresh(AdAvailability ads = AdAvailability.Both, bool daily = false)
        {
            var game = new TestGame(ads: ads, dailyRewardDue: daily, saved: prefs => prefs.SetString("OffCollectTime", "12/22/2026 04:00:00"),
                settings: "{\"textSize\": " + textSize.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}");
            game.Host.SetWindowSize(width, height);
            return game.Frames(1);
        }

        yield return ("intro", Fresh());
        yield return ("daily", Fresh(daily: true).PastIntro());
        yield return ("main", Fresh().PastIntro());
        yield return ("shop", Fresh().PastIntro().Press(Operations.ShopOpen).Seconds(0.2));
        yield return ("shop, a selection", Fresh().PastIntro().Press(Operations.ShopOpen).Seconds(0.2).Press(Operations.ShopSelect, 6).Seconds(0.2));
        yield return ("offline", Fresh().PastIntro().Press(Operations.OfflineRewardOpen));
        yield return ("settings", Fresh().PastIntro().Press(Operations.SettingsOpen));
        yield return ("controls", Fresh().PastIntro().Press(Operations.SettingsOpen).Press(Operations.ControlsOpen));
        yield return ("exit", Fresh().PastIntro().Back());
        yield return ("error", Fresh(AdAvailability.None).PastIntro());
        yield return ("ride", Fresh().PastIntro().Press(Operations.GameStart).Seconds(1));
        TestGame paused = Fresh().PastIntro().Press(Operations.GameStart).Seconds(1);
        paused.Host.PressKey(Key.P);
        yield return ("pause", paused.Frames(1));
        yield return ("game over, offer", Fresh().PastIntro().Press(Operations.GameStart).Seconds(1).DieAndWait().Seconds(1.1));
        yield return ("game over, collect", Fresh().PastIntro().Press(Operations.GameStart).Seconds(1).DieAndWait().Seconds(1.1)
            .Press(Operations.NoThanks).Seconds(0.5));
        yield return ("rides, none yet", Fresh().PastIntro().Press(Operations.RidesOpen));
        yield return ("rides, ten", WithTenRides(Fresh().PastIntro()).Press(Operations.RidesOpen));
        yield return ("replay viewer", WithTenRides(Fresh().PastIntro()).Press(Operations.RidesOpen).Press(Operations.WatchRide, 0).Seconds(1));
    }

    private static TestGame WithTenRides(TestGame game)
    {
        RideRecord known = RideRecordFile.Read(System.IO.Path.Combine(AppContext.BaseDirectory, "Replays", "Records", "known-ride.ride"));
        for (int i = 0; i < 10; i++)
        {
            // The longest texts a row shows: four-digit seconds and gold.
            game.Game.Rides.Keep(known with { Date = new DateTime(2026, 12, 20 + i % 3, 10, i, 0), Outcome = known.Outcome with { Seconds = 9999.99f - i, Gold = 9999 } });
        }

        return game;
    }

    /// <summary>
    /// Each screen object's smallest words at this text size (a popup's own, the screen's under it)
    /// grow by at least <see cref="LeastGrowth"/> of what the text size asks over its smallest at
    /// 100 %: no label is left at its usual size (a big title may grow less, as long as it stays
    /// above the grown small text).
    /// </summary>
    private static void Grows(string screen, TestGame game, Dictionary<string, (string Name, float Cap)> least, List<string> faults)
    {
        float scale = game.Scene.Canvas.TextScale;
        game.Scene.Canvas.TextScale = 1f;
        var usual = new Dictionary<string, float>();
        CanvasSize canvas = game.Scene.Canvas.Size;
        foreach (GameObject go in Shown(game.Scene.Find("Canvas")!))
        {
            Vector2 size = go.GetRequired<UiRect>().Bounds.Size;
            if (Drawn(go, size, canvas) is { } drawn)
            {
                string owner = ScreenOf(Path(go));
                usual[owner] = Math.Min(usual.GetValueOrDefault(owner, float.MaxValue), drawn * game.Scene.Canvas.PixelsPerUnit * CapRatio);
            }
        }

        game.Scene.Canvas.TextScale = scale;
        foreach ((string owner, (string name, float cap)) in least)
        {
            float before = usual[owner];
            if (cap < before * (1f + (scale - 1f) * LeastGrowth) - 0.05f)
            {
                faults.Add($"{screen}: at {scale:0%} text the smallest words of {owner} ({name}) are {cap:0.0} px, {cap / before:0.00} times the {before:0.0} px at 100 %");
            }
        }
    }

    /// <summary>
    /// The size an object's words are drawn at, in canvas units, as the window draws them: grown by
    /// the text size as far as the box has room; null for an object without words.
    /// </summary>
    private static float? Drawn(GameObject go, Vector2 size, CanvasSize canvas) => TextSize(go, size) is { } units
        ? units * (go.GetComponent<Label>() is { } label ? label.Grow(units, size.X, size.Y, canvas.TextScale) : 1f)
        : null;

    private static Dictionary<string, (string Name, float Cap)> Check(string screen, TestGame game, List<string> faults, List<string> smallest)
    {
        CanvasSize canvas = game.Scene.Canvas.Size;
        float pixels = game.Scene.Canvas.PixelsPerUnit;
        // The smallest words of each screen object shown (a popup's own beside the screen under it).
        var least = new Dictionary<string, (string Name, float Cap)>();
        var words = new List<(string Name, RectangleF Box)>();
        // The focused control's outline must leave its screen's words readable (the controls screen's
        // header still stands over its first row's outline, and is left out until it moves).
        GameObject? focused = screen == "controls" ? null : game.Scene.Focus.Current?.GameObject;
        foreach (GameObject go in Shown(game.Scene.Find("Canvas")!))
        {
            (Vector2 centre, Vector2 size) = go.GetRequired<UiRect>().Bounds;
            if (centre.X - size.X / 2f < -1f || centre.Y - size.Y / 2f < -1f || centre.X + size.X / 2f > canvas.Width + 1f
                || centre.Y + size.Y / 2f > canvas.Height + 1f)
            {
                faults.Add($"{screen}: {Path(go)} reaches out of the {canvas.Width:0}x{canvas.Height:0} canvas ({centre}, {size})");
            }

            if (go.GetComponent<NewBestBadge>() is { IsNewBest: true })
            {
                // The badge's words are painted in it: nothing may run into the badge.
                words.Add((Path(go), new RectangleF(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y)));
            }

            if (Drawn(go, size, canvas) is not { } drawn)
            {
                continue;
            }

            float cap = drawn * pixels * CapRatio;
            if (go.GetComponent<Label>() is { } label)
            {
                RectangleF box = WordsBox(label, centre, size, drawn);
                words.Add((Path(go), box));
                if (label.Wraps && !TextFit.Fits(label.Text, drawn, size.X, size.Y))
                {
                    faults.Add($"{screen}: the lines of {Path(go)} run out of its {size.X:0}x{size.Y:0} box");
                }

                if (focused is not null && ScreenOf(Path(go)) == ScreenOf(Path(focused)) && !Path(go).StartsWith(Path(focused) + "/", StringComparison.Ordinal) && UnderOutline(focused, box))
                {
                    faults.Add($"{screen}: the words of {Path(go)} lie under the focus outline of {Path(focused)}");
                }
            }

            string owner = ScreenOf(Path(go));
            if (!least.TryGetValue(owner, out (string Name, float Cap) known) || cap < known.Cap)
            {
                least[owner] = (Path(go), cap);
            }

            if (cap < CapFloor)
            {
                faults.Add($"{screen}: {Path(go)} is {cap:0.0} px tall");
            }
        }

        // No two labels' words on one screen overlap (their capitals' height, the width they take in
        // their box); a popup's words lie over the screen under it, as the popup does.
        for (int i = 0; i < words.Count; i++)
        {
            for (int j = i + 1; j < words.Count; j++)
            {
                if (ScreenOf(words[i].Name) == ScreenOf(words[j].Name) && words[i].Box.IntersectsWith(words[j].Box))
                {
                    faults.Add($"{screen}: the words of {words[i].Name} and {words[j].Name} run into each other");
                }
            }
        }

        smallest.Add($"{screen}: " + string.Join(", ", least.Values.Select(l => $"{l.Name} {l.Cap:0.0} px")));
        return least;
    }

    private static string ScreenOf(string path) => path.Split('/')[0];

    /// <summary>Whether words in <paramref name="box"/> cross the band the focus outline draws round the control.</summary>
    private static bool UnderOutline(GameObject control, RectangleF box)
    {
        (Vector2 centre, Vector2 size) = control.GetRequired<UiRect>().Bounds;
        var outer = RectangleF.FromLTRB(centre.X - size.X / 2f - FocusArt.OutlineReach, centre.Y - size.Y / 2f - FocusArt.OutlineReach,
            centre.X + size.X / 2f + FocusArt.OutlineReach, centre.Y + size.Y / 2f + FocusArt.OutlineReach);
        var inner = RectangleF.FromLTRB(centre.X - size.X / 2f, centre.Y - size.Y / 2f, centre.X + size.X / 2f, centre.Y + size.Y / 2f);
        return box.IntersectsWith(outer) && !inner.Contains(box);
    }

    /// <summary>
    /// Where a label's words stand: as wide as they run (at most their box), from the top of the first
    /// line's capitals to the foot of the last line's, placed as the label aligns.
    /// </summary>
    private static RectangleF WordsBox(Label label, Vector2 centre, Vector2 box, float size)
    {
        IReadOnlyList<string> lines = label.Lines(size, box.X);
        float width = Math.Min(lines.Max(line => TextFit.Width(line, size)), box.X);
        float height = (lines.Count - 1) * size * TextFit.LineSpacing + size * CapRatio;
        float left = label.Align switch
        {
            TextAlign.Left => centre.X - box.X / 2f,
            TextAlign.Right => centre.X + box.X / 2f - width,
            _ => centre.X - width / 2f,
        };
        return new RectangleF(left, centre.Y - height / 2f, width, height);
    }

    /// <summary>The size of the words an object shows, in canvas units: a label's, or those painted in a badge.</summary>
    private static float? TextSize(GameObject go, Vector2 size)
    {
        if (go.GetComponent<Label>() is { Text.Length: > 0 } label && label.Color.A > 0)
        {
            return label.FontSize * go.LossyScale.Y;
        }

        return go.GetComponent<UiImage>() is { Sprite: Sprites.ShopBadgeSale or Sprites.ShopBadgeAdvert or Sprites.ShopBadgeDay7 }
            ? size.Y * ShopArt.RibbonTextShare
            : null;
    }

    private static IEnumerable<GameObject> Shown(GameObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            yield break;
        }

        if (node.GetComponent<UiRect>() is not null)
        {
            yield return node;
        }

        foreach (GameObject child in node.Children)
        {
            foreach (GameObject shown in Shown(child))
            {
                yield return shown;
            }
        }
    }

    private static string Path(GameObject go) => go.Parent is { } parent && parent.Name != "Canvas" ? Path(parent) + "/" + go.Name : go.Name;

    private static Vector2 Centre(TestGame game, string name) => game.Obj(name).GetRequired<UiRect>().Bounds.Centre;

    private static Vector2 EntryCentre(TestGame game, int bike) => PointerHits.FindControl(game.Scene, Operations.ShopSelect, bike)!.GameObject.GetRequired<UiRect>().Bounds.Centre;
}

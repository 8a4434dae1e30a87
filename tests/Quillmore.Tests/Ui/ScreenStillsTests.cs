using Quillmore.Engine.Input;
using Quillmore.Game.Flow;
using Quillmore.Game.Services.Ads;
using Quillmore.Tests.Support;
using Xunit.Abstractions;

namespace Quillmore.Tests.Ui;

/// <summary>
/// Every picture each screen shows gets a still in the atlas, at the largest windows too: one game
/// goes from screen to screen, drawn by the window's own canvas painter into an atlas of the page a
/// window of that size gets. What earlier screens showed makes room for the next; what a screen
/// shows never has to, and once a screen has been up a while it paints nothing more.
/// </summary>
public sealed class ScreenStillsTests(ITestOutputHelper output)
{
    public static TheoryData<int, int> Windows => new()
    {
        { 1920, 1080 }, { 3840, 2160 }, { 7680, 4320 }, { 2160, 3840 }, { 4320, 7680 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_picture_of_every_screen_gets_a_still_and_keeps_it_while_shown(int width, int height)
    {
        using var canvas = new HeadlessCanvas(width, height);
        using var game = new TestGame(dailyRewardDue: true, saved: prefs => prefs.SetString("OffCollectTime", "12/22/2026 04:00:00"));
        game.Host.SetWindowSize(width, height);
        var faults = new List<string>();
        void Screen(string name, Action<TestGame> reach, int frames = 120)
        {
            reach(game);
            Look(name, game, canvas, faults, frames);
        }

        // The intro's card is up for a second and a half; the continue offer for three.
        Screen("intro", g => g.Seconds(0.1), frames: 60);
        Screen("daily", g => g.PastIntro());
        Screen("main", g => g.Press(Operations.DailyRewardClose));
        Screen("shop", g => g.Press(Operations.ShopOpen).Seconds(0.2));
        Screen("shop, a bike chosen", g => g.Press(Operations.ShopSelect, 3));
        Screen("offline", g => g.Press(Operations.ShopClose).Seconds(0.2).Press(Operations.OfflineRewardOpen));
        Screen("settings", g => g.Press(Operations.OfflineRewardClose).Press(Operations.SettingsOpen));
        Screen("exit", g => g.Press(Operations.SettingsClose).Back());
        Screen("ride", g => g.Press(Operations.ExitNo).Press(Operations.GameStart).Seconds(1));
        Screen("pause", g =>
        {
            g.Host.PressKey(Key.P);
            g.Frames(1);
        });
        Screen("game over, offer", g =>
        {
            g.Host.PressKey(Key.P);
            g.Frames(1).DieAndWait().Seconds(0.1);
        });
        Screen("game over, collect", g => g.Press(Operations.NoThanks).Seconds(0.5));
        Screen("main again", g => g.Press(Operations.Collect).Seconds(3));

        output.WriteLine($"{width}x{height}: atlas {canvas.Atlas.Width}x{canvas.Atlas.Height}, density {canvas.Pictures.Density:0.00}, "
            + $"{canvas.Pictures.Painted} stills painted, {canvas.Atlas.Evictions} given up, {canvas.Atlas.Squeezes} times the page started afresh");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(3840, 2160)]
    [InlineData(7680, 4320)]
    public void The_advert_asked_for_in_the_shop_gets_its_stills(int width, int height)
    {
        using var canvas = new HeadlessCanvas(width, height);
        using var game = new TestGame();
        game.Host.SetWindowSize(width, height);
        var faults = new List<string>();
        game.PastIntro().Press(Operations.ShopOpen).Seconds(0.2);
        Look("shop", game, canvas, faults);
        game.Press(Operations.ShopGoldAdvert).Frames(2);
        Look("advert", game, canvas, faults);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(3840, 2160)]
    [InlineData(7680, 4320)]
    public void The_error_popup_of_a_game_without_adverts_gets_its_stills(int width, int height)
    {
        using var canvas = new HeadlessCanvas(width, height);
        using var game = new TestGame(ads: AdAvailability.None);
        game.Host.SetWindowSize(width, height);
        var faults = new List<string>();
        game.PastIntro();
        Assert.True(game.Shown(Quillmore.Game.Ui.ObjectNames.ErrorPopup));
        Look("error", game, canvas, faults);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Shows the screen for a number of frames, each drawn as it is played, and notes what went wrong:
    /// a picture without a still, a frame that needed more than the page holds, or painting still going
    /// on in the last quarter (every moving picture has shown all its frames by then).
    /// </summary>
    private static void Look(string screen, TestGame game, HeadlessCanvas canvas, List<string> faults, int frames = 120)
    {
        int missing = canvas.Pictures.Missing;
        int crowded = canvas.Atlas.CrowdedSqueezes;
        int paintedBefore = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame == frames * 3 / 4)
            {
                paintedBefore = canvas.Pictures.Painted;
            }

            canvas.Frame(game.Scene);
            game.Frames(1);
        }

        if (canvas.Pictures.Missing != missing)
        {
            faults.Add($"{screen}: {canvas.Pictures.Missing - missing} pictures got no still");
        }

        if (canvas.Atlas.CrowdedSqueezes != crowded)
        {
            faults.Add($"{screen}: needed more than the page holds {canvas.Atlas.CrowdedSqueezes - crowded} times");
        }

        if (canvas.Pictures.Painted != paintedBefore)
        {
            faults.Add($"{screen}: still painting in the last quarter of its look ({canvas.Pictures.Painted - paintedBefore} stills)");
        }
    }
}

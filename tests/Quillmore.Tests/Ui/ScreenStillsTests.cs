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
        { 1920, 1080 }, { 3840, 2160 }, { 7680, 4320 }, { 4320, 7680 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_picture_of_every_screen_gets_a_still_and_keeps_it_while_shown(int width, int height)
    {
        using var tour = new Tour(width, height, new TestGame(dailyRewardDue: true,
            saved: prefs => prefs.SetString("OffCollectTime", "12/22/2026 04:00:00")));

        // The intro's card is up for a second and a half; the continue offer for three.
        tour.Screen("intro", g => g.Seconds(0.1), frames: 60);
        tour.Screen("daily", g => g.PastIntro());
        tour.Screen("main", g => g.Press(Operations.DailyRewardClose));
        tour.Screen("shop", g => g.Press(Operations.ShopOpen).Seconds(0.2));
        tour.Screen("shop, a bike chosen", g => g.Press(Operations.ShopSelect, 3));
        tour.Screen("offline", g => g.Press(Operations.ShopClose).Seconds(0.2).Press(Operations.OfflineRewardOpen));
        tour.Screen("settings", g => g.Press(Operations.OfflineRewardClose).Press(Operations.SettingsOpen));
        tour.Screen("exit", g => g.Press(Operations.SettingsClose).Back());
        tour.Screen("ride", g => g.Press(Operations.ExitNo).Press(Operations.GameStart).Seconds(1));
        tour.Screen("pause", g =>
        {
            g.Host.PressKey(Key.P);
            g.Frames(1);
        });
        tour.Screen("game over, offer", g =>
        {
            g.Host.PressKey(Key.P);
            g.Frames(1).DieAndWait().Seconds(0.1);
        });
        tour.Screen("game over, collect", g => g.Press(Operations.NoThanks).Seconds(0.5));
        tour.Screen("main again", g => g.Press(Operations.Collect).Seconds(3));

        output.WriteLine(tour.Summary);
        tour.AssertWell();
    }

    [Theory]
    [InlineData(3840, 2160, AdAvailability.Both)]
    [InlineData(7680, 4320, AdAvailability.Both)]
    [InlineData(3840, 2160, AdAvailability.None)]
    [InlineData(7680, 4320, AdAvailability.None)]
    public void An_advert_and_the_popup_when_there_is_none_get_their_stills(int width, int height, AdAvailability ads)
    {
        using var tour = new Tour(width, height, new TestGame(ads: ads));
        if (ads == AdAvailability.None)
        {
            tour.Screen("error", g => g.PastIntro());
            Assert.True(tour.Game.Shown(Quillmore.Game.Ui.ObjectNames.ErrorPopup));
        }
        else
        {
            tour.Screen("shop", g => g.PastIntro().Press(Operations.ShopOpen).Seconds(0.2));
            tour.Screen("advert", g => g.Press(Operations.ShopGoldAdvert).Frames(2));
        }

        tour.AssertWell();
    }

    /// <summary>A game shown at a window size, screen after screen, each looked at as it is drawn, with what went wrong.</summary>
    private sealed class Tour(int width, int height, TestGame game) : IDisposable
    {
        private readonly HeadlessCanvas _canvas = new(width, height);
        private readonly List<string> _faults = [];

        public TestGame Game { get; } = Start(game, width, height);

        public string Summary => $"{width}x{height}: atlas {_canvas.Atlas.Width}x{_canvas.Atlas.Height}, density {_canvas.Pictures.Density:0.00}, "
            + $"{_canvas.Pictures.Painted} stills painted, {_canvas.Atlas.Evictions} given up, {_canvas.Atlas.Squeezes} times the page started afresh";

        /// <summary>
        /// Reaches a screen, then shows it for a number of frames, each drawn as it is played, and
        /// notes what went wrong: a picture without a still, a frame that needed more than the page
        /// holds, or painting still going on in the last quarter (every moving picture has shown all
        /// its frames by then).
        /// </summary>
        public void Screen(string screen, Action<TestGame> reach, int frames = 120)
        {
            reach(Game);
            int missing = _canvas.Pictures.Missing;
            int crowded = _canvas.Atlas.CrowdedSqueezes;
            int paintedBefore = 0;
            for (int frame = 0; frame < frames; frame++)
            {
                if (frame == frames * 3 / 4)
                {
                    paintedBefore = _canvas.Pictures.Painted;
                }

                _canvas.Frame(Game.Scene);
                Game.Frames(1);
            }

            if (_canvas.Pictures.Missing != missing)
            {
                _faults.Add($"{screen}: {_canvas.Pictures.Missing - missing} pictures got no still");
            }

            if (_canvas.Atlas.CrowdedSqueezes != crowded)
            {
                _faults.Add($"{screen}: needed more than the page holds {_canvas.Atlas.CrowdedSqueezes - crowded} times");
            }

            if (_canvas.Pictures.Painted != paintedBefore)
            {
                _faults.Add($"{screen}: still painting in the last quarter of its look ({_canvas.Pictures.Painted - paintedBefore} stills)");
            }
        }

        public void AssertWell() => Assert.True(_faults.Count == 0, string.Join("\n", _faults));

        public void Dispose()
        {
            _canvas.Dispose();
            Game.Dispose();
        }

        private static TestGame Start(TestGame game, int width, int height)
        {
            game.Host.SetWindowSize(width, height);
            return game;
        }
    }
}

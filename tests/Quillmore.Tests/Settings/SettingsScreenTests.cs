/*
 * Plays whole games by pressing named controls, then compares what the settings screen shows with
 * the reported state and the saved file. The theory runs two games in turn on one temporary
 * folder, so the second has to show what the first left there. The text size fact needs only one
 * game and measures the same label before and after through Drawn.
 */
using System.Text.Json;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Settings;

/// <summary>Every setting changed from the settings screen: shown there, reported, kept in settings.json, applied.</summary>
public sealed class SettingsScreenTests
{
    /// <summary>
    /// Presses count from the defaults: a volume drops 10 a press, so 3 presses give 70 and 12 stop
    /// at 0. Text size steps 100, 125, 150 and is back at 100 on the third press. The value column
    /// is raw JSON, hence the inner quotes on the colour vision names.
    /// </summary>
    [Theory]
    [InlineData(Operations.MusicDown, 3, "music", "70", ObjectNames.MusicLevel, "70%")]
    [InlineData(Operations.MusicDown, 12, "music", "0", ObjectNames.MusicLevel, "0%")]
    [InlineData(Operations.EffectsDown, 5, "effects", "50", ObjectNames.EffectsLevel, "50%")]
    [InlineData(Operations.TextSize, 1, "textSize", "125", ObjectNames.TextSizeValue, "125%")]
    [InlineData(Operations.TextSize, 3, "textSize", "100", ObjectNames.TextSizeValue, "100%")]
    [InlineData(Operations.ColourVision, 1, "colourVision", "\"red-green\"", ObjectNames.ColourVisionValue, "RED-GREEN")]
    [InlineData(Operations.ColourVision, 2, "colourVision", "\"blue-yellow\"", ObjectNames.ColourVisionValue, "BLUE-YELLOW")]
    [InlineData(Operations.CalmMotion, 1, "calmMotion", "true", ObjectNames.CalmMotionValue, "ON")]
    [InlineData(Operations.Ghost, 1, "ghost", "false", ObjectNames.GhostValue, "OFF")]
    [InlineData(Operations.Ghost, 2, "ghost", "true", ObjectNames.GhostValue, "ON")]
    public void A_setting_changed_on_the_screen_shows_there_is_reported_and_kept(string operation, int presses, string member, string value,
        string label, string shown)
    {
        using var folder = new TempFolder();
        // The block disposes this game before another opens the same folder.
        using (var game = new TestGame(folder.Path))
        {
            game.PastIntro().Press(Operations.SettingsOpen);
            for (int i = 0; i < presses; i++)
            {
                game.Press(operation);
            }

            Assert.Equal(shown, game.Text(label));
            Assert.Equal(value, game.State().GetProperty("settings").GetProperty(member).GetRawText());
        }

        using var next = new TestGame(folder.Path);
        next.PastIntro().Press(Operations.SettingsOpen);
        Assert.Equal(shown, next.Text(label));
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, "settings.json")));
        Assert.Equal(value, file.RootElement.GetProperty(member).GetRawText());
    }

    [Fact]
    public void A_larger_text_size_lays_the_screens_out_again_and_their_words_grow_where_there_is_room()
    {
        using var game = new TestGame();
        game.PastIntro().Press(Operations.SettingsOpen);
        Label version = game.Game.Reported.Label(ObjectNames.VersionText);
        float before = Drawn(version, game.Scene.Canvas.TextScale);

        // Two presses go from 100% through 125% to 150%.
        game.Press(Operations.TextSize).Press(Operations.TextSize);
        Assert.Equal(1.5f, game.Scene.Canvas.TextScale);
        Assert.Equal(1.5f, game.Scene.Canvas.Size.TextScale);
        // The bound sits below the full 1.5 because Grow also takes the width of the label's box.
        Assert.True(Drawn(version, game.Scene.Canvas.TextScale) > before * 1.3f, "the version line grew");
        // The new layout must keep the menu open and the focus on the button just pressed.
        Assert.Equal(MenuState.Setting, game.Game.Screens.Menu);
        Assert.Equal("TextSizeButton", game.Scene.Focus.Current?.GameObject.Name);
    }

    /// <summary>
    /// Multiplies the font size by the vertical world scale, then by the factor Grow returns for
    /// that size, the box width and the text scale.
    /// </summary>
    private static float Drawn(Label label, float textScale)
    {
        float size = label.FontSize * label.GameObject.LossyScale.Y;
        return size * label.Grow(size, label.GameObject.GetRequired<UiRect>().Bounds.Size.X, textScale);
    }
}

using Quillmore.Game.Art;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Game;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The game-over screen: the purse on top (where collected coins fly), the ride's gold, time and best,
/// then either the continue ring with its offer, or the collect control with the amount.
/// </summary>
public static class GameOverScreen
{
    public const float CoinSize = 64f;
    private const float RowLabelX = 200f;
    private const float RowValueX = 470f;

    public static void Build(UiBuilder ui, GameObject canvas, GameManager gm)
    {
        GameObject screen = ui.Group(canvas, "UI_GameOver", active: false);
        gm.UI_GameOver = screen;
        ui.Dim(screen, "Dim");

        ui.Image(screen, "TopBar", 360f, 70f, 690f, 104f, Sprites.PanelDark, Palette.Bar);
        gm.UI_Result_TotalGold_Icon = ui.Decoration(screen, "UI_Result_TotalGold_Icon", 440f, 70f, 68f, 68f, Sprites.IconCoin);
        gm.UI_Result_TotalGold = ui.Text(screen, "UI_Result_TotalGold", 580f, 72f, 200f, 56f, "00000", 46f, Palette.Gold);
        gm.UI_Result_TotalGold.GameObject.AddComponent(new NumberCounting { UI_Count_Text = gm.UI_Result_TotalGold });

        ui.Text(screen, "Title", 360f, 230f, 640f, 110f, "GAME OVER", 96f, Palette.Text, outline: true);
        ui.Image(screen, "ResultCard", 360f, 470f, 600f, 330f, Sprites.Panel);
        gm.UI_Result_Gold = Row(ui, screen, 380f, "GOLD", Palette.Gold, "UI_Result_Gold");
        gm.UI_Result_Score = Row(ui, screen, 470f, "TIME", Palette.TextDark, "UI_Result_Score");
        gm.UI_Result_HighScore = Row(ui, screen, 560f, "BEST", Palette.TextDark, "UI_Result_HighScore");

        BuildContinue(ui, screen, gm);
        gm.UI_GameOver_NoThanks_Button = ui.Button(screen, "UI_GameOver_NoThanks_Button", 360f, 1150f, 320f, 96f, Sprites.ButtonGray, gm,
            nameof(GameManager.actionNoThanks), "NO THANKS", captionSize: 36f);
        BuildCollect(ui, screen, gm);

        gm.prefabAnimatinoGold = gm.Scene.Prefabs.Register("UI/AnimationGold", scene =>
        {
            GameObject coin = scene.Create("AnimationGold");
            coin.AddComponent(new UiRect(CoinSize, CoinSize));
            coin.AddComponent(new UiImage(Sprites.IconCoin) { BlocksPointer = false });
            return coin;
        });
        gm.prefabEffCoin = gm.Scene.Prefabs.Register("UI/EffCoin", CoinBurst);
    }

    private static Label Row(UiBuilder ui, GameObject screen, float y, string caption, Rgba colour, string name)
    {
        ui.Text(screen, name + "_Caption", RowLabelX, y, 220f, 60f, caption, 40f, Palette.Muted, TextAlign.Left);
        return ui.Text(screen, name, RowValueX, y, 240f, 70f, "000", 56f, colour, TextAlign.Right);
    }

    private static void BuildContinue(UiBuilder ui, GameObject screen, GameManager gm)
    {
        GameObject offer = ui.Group(screen, "UI_GameOver_Continue", 360f, 815f, active: false);
        gm.UI_GameOver_Continue = offer;
        ui.Decoration(offer, "RingBack", 0f, 0f, 230f, 230f, Sprites.RingBack);
        GameObject ring = ui.Decoration(offer, "CircleProgress", 0f, 0f, 230f, 230f, Sprites.Ring, Palette.Accent);
        ring.GetRequired<UiImage>().Fill = FillMethod.Radial;
        Label seconds = ui.Text(offer, "UI_Continue_time", 0f, 0f, 160f, 120f, "3", 96f, Palette.Text, outline: true);
        ui.Text(offer, "Offer", 0f, -145f, 600f, 50f, "KEEP RIDING?", 44f, Palette.Text, outline: true);

        GameObject button = ui.Button(screen, "UI_Button_Continue", 360f, 1010f, 460f, 140f, Sprites.ButtonGreen, gm,
            nameof(GameManager.actionContinue), "CONTINUE", Sprites.IconVideo, captionSize: 52f);
        button.SetActive(false);
        offer.AddComponent(new ContinueProgress { UI_Continue_time = seconds, UI_Button_Continue = button, CircleProgress = ring });
    }

    private static void BuildCollect(UiBuilder ui, GameObject screen, GameManager gm)
    {
        GameObject collect = ui.Button(screen, "UI_GameOver_Collect_Button", 360f, 900f, 480f, 170f, Sprites.ButtonOrange, gm,
            nameof(GameManager.actionCollect));
        collect.SetActive(false);
        gm.UI_GameOver_Collect_Button = collect;
        ui.Text(collect, "Caption", 0f, -40f, 440f, 50f, "COLLECT", 40f, Palette.Text, outline: true);
        ui.Decoration(collect, "Coin", -110f, 24f, 64f, 64f, Sprites.IconCoin);
        gm.UI_GameOver_CollectCoin_Text = ui.Text(collect, "UI_GameOver_CollectCoin_Text", 40f, 24f, 260f, 70f, "$ 0", 60f, Palette.Gold, outline: true);

        GameObject helmet = ui.Group(screen, "UI_GameOver_GoldHelmet", 600f, 790f, active: false);
        gm.UI_GameOver_GoldHelmet = helmet;
        ui.Decoration(helmet, "Helmet", 0f, 0f, 120f, 120f, Sprites.IconHelmetGold);
        ui.Text(helmet, "Bonus", 0f, 70f, 160f, 50f, "x2", 48f, Palette.Gold, outline: true);
    }

    /// <summary>A burst of coin sparkles that plays its frames once and removes itself.</summary>
    private static GameObject CoinBurst(GameScene scene)
    {
        GameObject burst = scene.Create("EffCoin");
        burst.AddComponent(new UiRect(180f, 180f));
        burst.AddComponent(new UiImage(Sprites.Burst(1)) { BlocksPointer = false });
        burst.AddComponent(new UIImageAnimation
        {
            sprites = [.. Enumerable.Range(1, Sprites.BurstFrames).Select(Sprites.Burst)],
            spritePerFrame = 3,
            loop = false,
            destroyOnEnd = true,
        });
        return burst;
    }
}

/*
 * Builds the game-over screen and returns its parts in two widget sets, one for the result and its
 * choices and one for the coin collection, plus the purse label. The purse bar stands directly on
 * the screen, while the result card and the actions are blocks that the layout callback fits
 * beside or below each other. The continue offer and the collect controls share the actions block
 * and overlap, so they are built hidden and must be shown in turn. The flying coin and its burst
 * are registered as prefabs, made on demand rather than with the screen.
 */
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.GameOver;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The game-over screen: the purse on top (where collected coins fly), the ride's gold, time and best,
/// then either the continue ring with its offer, or the collect control with the amount and WATCH.
/// </summary>
public static class GameOverScreen
{
    public const float CoinSize = 64f;
    /// <summary>
    /// The two paths are the keys under which Build registers the coin prefabs; code that looks a
    /// prefab up by path must use the same constants.
    /// </summary>
    public const string FlyingCoinPath = "UI/AnimationGold";
    public const string CoinBurstPath = "UI/EffCoin";
    private const float RowLabelX = 200f;
    private const float RowValueX = 470f;
    private const float BestRowY = 560f;
    private const float RowCaptionWidth = 220f;
    private const float RowValueWidth = 240f;
    private const int BurstFramesPerPicture = 3;
    private const float PurseBarWidth = 320f;

    public static (GameOverWidgets GameOver, CollectWidgets Collect, Label Total) Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.GameOver, active: false));
        ui.Dim(screen, "Dim");

        GameObject bar = ui.Image(screen, "TopBar", 360f, 70f, 690f, MainScreen.TopBarHeight, Sprites.PanelDark, Palette.Bar);
        GameObject purseIcon = ui.Reported.Add(ui.Decoration(screen, ObjectNames.ResultPurseIcon, 440f, 70f, 68f, 68f, Sprites.IconCoin));
        Label total = ui.Reported.Add(ui.Text(screen, ObjectNames.ResultTotalGold, 580f, 72f, 200f, 56f, "00000", 46f, Palette.Gold));
        // The counter sits on the purse label's own object and writes to that label. The collect
        // widgets receive the counter, while the label itself is returned separately as Total.
        NumberCounter counter = total.GameObject.AddComponent(new NumberCounter(total));

        // Children of a block are placed in its design coordinates, here y from 170 to 640, and
        // are scaled and moved with it. A child set outside that box would fall outside the area
        // the layout reserves.
        Block result = ui.Block(screen, "Result", new UiBox(40f, 170f, 640f, 470f));
        ui.Text(result.Root, "Title", 360f, 230f, 640f, 110f, "GAME OVER", 96f, Palette.Text, outline: true);
        ui.Image(result.Root, "ResultCard", 360f, 470f, 600f, 330f, Sprites.Panel);
        Label gold = Row(ui, result.Root, 380f, "GOLD", Palette.Gold, ObjectNames.ResultGold);
        Label score = Row(ui, result.Root, 470f, "TIME", Palette.TextDark, ObjectNames.ResultScore);
        Label best = Row(ui, result.Root, BestRowY, "BEST", Palette.TextDark, ObjectNames.ResultBest);
        NewBestBadge newBest = NewBestSpot(ui, result.Root);

        Block actions = ui.Block(screen, "Actions", new UiBox(60f, 640f, 600f, 570f));
        ContinueCountdown countdown = BuildContinue(ui, actions.Root);
        GameObject noThanks = ui.Reported.Add(ui.Button(actions.Root, ObjectNames.NoThanksButton, 360f, 1150f, 320f, 96f, Sprites.ButtonGray,
            Operations.NoThanks, "NO THANKS", captionSize: 36f));
        (GameObject collect, Label amount, GameObject helmet) = BuildCollect(ui, actions.Root);
        GameObject rideAgain = ui.Reported.Add(ui.Button(actions.Root, ObjectNames.RideAgainButton, 250f, 1110f, 380f, 116f, Sprites.ButtonGreen,
            Operations.RideAgain, "RIDE AGAIN", Sprites.IconPlay, captionSize: 42f));
        // Ride again spans x from 60 to 440 and WATCH from 458 to 658, so the two fit side by
        // side. Both start hidden, as they belong to the collect stage.
        rideAgain.SetActive(false);
        ui.Hint(rideAgain, "RideAgainHint", 0f, 84f, "or press", Controls.GameAction.RideAgain, string.Empty, 26f, Palette.Text);
        GameObject watch = ui.Button(actions.Root, ObjectNames.WatchButton, 558f, 1110f, 200f, 116f, Sprites.ButtonBlue, Operations.Watch, "WATCH",
            captionSize: 36f);
        watch.SetActive(false);

        ui.Layouts.Add(size =>
        {
            // Only the purse stands in the bar: across a tall window's top as the main screen's, round the purse in a wide one.
            float barLeft = size.IsLandscape ? size.Width - PurseBarWidth - 15f : 15f;
            Place.At(bar, (barLeft + size.Width - 15f) / 2f, 70f, size.Width - 15f - barLeft, MainScreen.TopBarHeight);
            // The purse is measured from the right edge, so it stays inside the bar in either
            // shape. At width 720 this gives 440 and 580, the positions it was built with.
            Place.At(purseIcon, size.Width - 280f, 70f);
            Place.At(total.GameObject, size.Width - 140f, 72f);
            // Larger words fill the best row: the badge goes up onto the card's top edge, as a sticker on the card.
            (float badgeX, float badgeY) = size.TextScale > 1f ? StickerSpot : RowSpot;
            // The badge is a child of the result block, so these are design coordinates, unlike
            // the canvas coordinates used for the bar and purse above.
            Place.At(newBest.GameObject, badgeX, badgeY);
            UiBox body = MainScreen.Body(size);
            if (size.IsLandscape)
            {
                // The two shares add up to the whole body in each shape. Change them together, or
                // the blocks overlap or leave a gap.
                result.PlaceIn(body.LeftPart(0.5f), 1.1f);
                actions.PlaceIn(body.RightPart(0.5f), 1.1f);
            }
            else
            {
                result.PlaceIn(body.TopPart(0.45f), 1.1f);
                actions.PlaceIn(body.BottomPart(0.55f), 1.1f);
            }
        });

        // The factory makes a new coin object on each call. Its image does not block the pointer,
        // so a coin passing over a control leaves it usable.
        Prefab coin = ui.Scene.Prefabs.Register(FlyingCoinPath, scene =>
        {
            GameObject flying = scene.Create(ObjectNames.FlyingCoin);
            flying.AddComponent(new UiRect(CoinSize, CoinSize));
            flying.AddComponent(new UiImage(Sprites.IconCoin) { BlocksPointer = false });
            return flying;
        });
        Prefab burst = ui.Scene.Prefabs.Register(CoinBurstPath, CoinBurst);
        return (new GameOverWidgets(screen, gold, score, best, newBest, countdown, noThanks, collect, amount, rideAgain, helmet, watch),
            new CollectWidgets(screen, collect, purseIcon, counter, coin, burst), total);
    }

    private static Label Row(UiBuilder ui, GameObject parent, float y, string caption, Rgba colour, string name)
    {
        // The caption's box runs from 90 to 310 and the value's from 350 to 590. Aligning them to
        // opposite outer edges lets a longer number grow towards the middle. Only the value is
        // reported and returned, since the caption does not change.
        ui.Text(parent, name + "_Caption", RowLabelX, y, RowCaptionWidth, 60f, caption, 40f, Palette.Muted, TextAlign.Left);
        return ui.Reported.Add(ui.Text(parent, name, RowValueX, y, RowValueWidth, 70f, "000", 56f, colour, TextAlign.Right));
    }

    /// <summary>The new-best badge on the best row: between its caption and its value, where the row has room at the plain text size.</summary>
    private static readonly (float X, float Y) RowSpot = ((RowLabelX - RowCaptionWidth / 2f + RowValueX + RowValueWidth / 2f) / 2f - 10f, BestRowY);

    /// <summary>The badge astride the card's top edge at its right, clear of the title above and the gold row below.</summary>
    private static readonly (float X, float Y) StickerSpot = (540f, 305f);

    private static NewBestBadge NewBestSpot(UiBuilder ui, GameObject parent)
    {
        // Starts at the plain text spot; the layout callback then chooses between this and the
        // sticker spot by text scale. The group has no size of its own, so the rectangle is added
        // to give it the badge's.
        GameObject spot = ui.Group(parent, "NewBest", RowSpot.X, RowSpot.Y);
        spot.AddComponent(new UiRect(NewBestBadge.Width, NewBestBadge.Height));
        return spot.AddComponent(new NewBestBadge());
    }

    private static ContinueCountdown BuildContinue(UiBuilder ui, GameObject screen)
    {
        GameObject offer = ui.Reported.Add(ui.Group(screen, ObjectNames.ContinueOffer, 360f, 815f, active: false));
        ui.Decoration(offer, "RingBack", 0f, 0f, 230f, 230f, Sprites.RingBack);
        GameObject ring = ui.Decoration(offer, "CircleProgress", 0f, 0f, 230f, 230f, Sprites.Ring, Palette.Accent);
        // Radial fill lets the countdown show part of the ring as an arc; it receives this image
        // together with the seconds label and the button.
        ring.GetRequired<UiImage>().Fill = FillMethod.Radial;
        Label seconds = ui.Reported.Add(ui.Text(offer, ObjectNames.ContinueSeconds, 0f, 0f, 160f, 120f, "3", 96f, Palette.Text, outline: true));
        ui.Text(offer, "Offer", 0f, -145f, 600f, 50f, "KEEP RIDING?", 44f, Palette.Text, outline: true);

        GameObject button = ui.Reported.Add(ui.Button(screen, ObjectNames.ContinueButton, 360f, 1010f, 460f, 140f, Sprites.ButtonGreen,
            Operations.Continue, "CONTINUE", Sprites.IconVideo, captionSize: 52f, main: true));
        // The button is a sibling of the offer, not its child, so hiding the offer does not hide
        // it and it needs its own switch. It spans y from 940 to 1080 and the collect button from
        // 815 to 985, so the two cannot be shown together.
        button.SetActive(false);
        return offer.AddComponent(new ContinueCountdown(seconds, button, ring.GetRequired<UiImage>()));
    }

    private static (GameObject Button, Label Amount, GameObject Helmet) BuildCollect(UiBuilder ui, GameObject screen)
    {
        GameObject collect = ui.Reported.Add(ui.Button(screen, ObjectNames.CollectButton, 360f, 900f, 480f, 170f, Sprites.ButtonOrange,
            Operations.Collect, main: true));
        collect.SetActive(false);
        ui.Text(collect, "Caption", 0f, -40f, 440f, 50f, "COLLECT", 40f, Palette.Text, outline: true);
        ui.Decoration(collect, "Coin", -110f, 24f, 64f, 64f, Sprites.IconCoin);
        Label amount = ui.Reported.Add(ui.Text(collect, ObjectNames.CollectAmount, 40f, 24f, 260f, 70f, "$ 0", 60f, Palette.Gold, outline: true));

        // Also a sibling of the collect button, returned separately so that the bonus can be shown
        // or left hidden on its own.
        GameObject helmet = ui.Reported.Add(ui.Group(screen, ObjectNames.GoldHelmetBonus, 600f, 790f, active: false));
        ui.Decoration(helmet, "Helmet", 0f, 0f, 120f, 120f, Sprites.IconHelmetGold);
        ui.Text(helmet, "Bonus", 0f, 70f, 160f, 50f, "x2", 48f, Palette.Gold, outline: true);
        return (collect, amount, helmet);
    }

    /// <summary>A burst of coin sparkles that plays its frames once and removes itself.</summary>
    private static GameObject CoinBurst(GameScene scene)
    {
        GameObject burst = scene.Create("EffCoin");
        burst.AddComponent(new UiRect(180f, 180f));
        // Burst pictures are numbered from 1, not 0. The first is set here so the object has a
        // picture before the animation advances.
        UiImage picture = burst.AddComponent(new UiImage(Sprites.Burst(1)) { BlocksPointer = false });
        // Runs through the pictures from 1 to BurstFrames, holding each for three frames. Since it
        // does not loop and destroys its object at the end, a caller should not keep a reference
        // to a burst.
        burst.AddComponent(new ImageAnimation(picture, [.. Enumerable.Range(1, Sprites.BurstFrames).Select(Sprites.Burst)],
            BurstFramesPerPicture, loop: false, destroyOnEnd: true));
        return burst;
    }
}

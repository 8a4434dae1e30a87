/*
 * Draws the advertisement that SimulatedAdNetworks has on screen. Build makes the widgets once,
 * hidden, registers their layout for tall and wide windows and hands the panel to the network. The
 * network then calls Show when an advertisement opens and again on each tick while it runs, and
 * Hide when it is dismissed. The panel does no timing itself: the AdShowing passed in decides the
 * countdown and which controls are visible.
 */
using Quillmore.Game.Art;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui;
using Quillmore.Game.Ui.Screens;

namespace Quillmore.Game.Services.Ads;

/// <summary>
/// The full-screen advertisement panel: clearly marked as an advertisement, with its countdown,
/// a skip control for the skippable placement and a close control.
/// </summary>
public sealed class AdPanel
{
    private static readonly Rgba Backdrop = Rgba.Hex(0x0E0B1C);
    private static readonly Rgba Promo = Rgba.Hex(0x3A7BD5);
    private static readonly UiBox TallPromo = UiBox.Around(360f, 600f, 620f, 760f);
    /// <summary>
    /// Shares its centre with the tall box but is 1080 wide, so it spans x from -180 to 900; the
    /// wide positions in Build, such as the art at x 60, are in these coordinates.
    /// </summary>
    private static readonly UiBox WidePromo = UiBox.Around(360f, 600f, 1080f, 440f);
    private readonly GameObject _root;
    private readonly Label _headline;
    private readonly Label _pitch;
    private readonly Label _countdown;
    private readonly GameObject _skip;
    private readonly GameObject _close;
    /// <summary>
    /// Seconds the countdown text now states; -1 matches no real count, because Show clamps at
    /// zero.
    /// </summary>
    private int _shownSeconds = -1;

    private AdPanel(GameObject root, Label headline, Label pitch, Label countdown, GameObject skip, GameObject close)
    {
        _root = root;
        _headline = headline;
        _pitch = pitch;
        _countdown = countdown;
        _skip = skip;
        _close = close;
    }

    public static AdPanel Build(UiBuilder ui, GameObject canvas, SimulatedAdNetworks network)
    {
        GameObject root = ui.Group(canvas, ObjectNames.AdvertPanel, active: false);
        ui.Backdrop(root, "Backdrop", Sprites.Dim, Backdrop);
        ui.Image(root, "Tag", 170f, 62f, 290f, 56f, Sprites.ButtonGray);
        ui.Text(root, "TagText", 170f, 60f, 280f, 50f, "ADVERTISEMENT", 26f, Palette.Text);

        // Tall: the picture over the words. Wide: the picture beside them.
        Block promo = ui.Block(root, "Promo", TallPromo);
        var wide = new Arrangement();
        wide.Wide(ui.Image(promo.Root, "PromoCard", 360f, 600f, 620f, 760f, Sprites.Panel, Promo), 360f, 600f, WidePromo.Width, WidePromo.Height);
        wide.Wide(ui.Decoration(promo.Root, "PromoArt", 360f, 500f, 360f, 360f, Sprites.TitleBike), 60f, 600f);
        Label headline = ui.Text(promo.Root, "Headline", 360f, 760f, 580f, 70f, "PUDDLE RACERS 2", 54f, Palette.Text, outline: true);
        wide.Wide(headline.GameObject, 580f, 560f, 600f, 70f);
        Label pitch = ui.Text(promo.Root, "Pitch", 360f, 840f, 580f, 50f, string.Empty, 30f, Palette.Text);
        wide.Wide(pitch.GameObject, 580f, 640f, 600f, 50f);
        Label countdown = ui.Text(root, "Countdown", 360f, 1080f, 600f, 50f, string.Empty, 34f, Palette.Muted);
        GameObject skip = ui.Button(root, "SkipButton", 560f, 1180f, 240f, 90f, Sprites.ButtonGray, Operations.AdvertSkip, "SKIP");
        GameObject close = ui.Button(root, "CloseButton", 650f, 64f, 84f, 84f, Sprites.ButtonRed, Operations.AdvertClose, icon: Sprites.IconClose,
            main: true);
        ui.Layouts.Add(size =>
        {
            wide.Apply(size.IsLandscape);
            promo.Design = size.IsLandscape ? WidePromo : TallPromo;
            // The area starts 110 below the top and keeps H - 230 of the remaining H - 110, so it
            // ends 120 above the bottom edge; at a height of 1280 the fraction is 1050 / 1170.
            promo.PlaceIn(Place.Whole(size).Below(110f).Inset(30f, 0f).TopPart((size.Height - 230f) / (size.Height - 110f)), 1.15f);
            Place.At(close, size.Width - 70f, 64f);
            // Under the promotion: in a wide window, in the row of the skip control.
            Place.At(countdown.GameObject, size.CentreX, size.Height - (size.IsLandscape ? 60f : 200f));
            Place.At(skip, size.Width - 160f, size.Height - 100f + 40f * (size.IsLandscape ? 1f : 0f));
        });
        var panel = new AdPanel(root, headline, pitch, countdown, skip, close);
        network.Panel = panel;
        return panel;
    }

    internal void Show(AdShowing ad)
    {
        // True only on the first call for an advertisement, as Hide deactivates the root.
        // Resetting the count forces new countdown text even if the last advertisement closed on
        // the same number with other wording.
        if (!_root.ActiveSelf)
        {
            _root.SetActive(true);
            _shownSeconds = -1;
            _headline.Text = ad.Pays ? "PUDDLE RACERS 2" : "SKY TRAMPOLINE";
            _pitch.Text = ad.Pays ? "Splash through a hundred muddy tracks!" : "Bounce higher than the clouds!";
        }

        _skip.SetActive(ad.CanSkip);
        _close.SetActive(ad.CanClose);
        // Rounds up, so 1.3 s played shows 4 and zero appears only once the full 5 s have run.
        int left = (int)MathF.Ceiling(Math.Max(0f, AdShowing.Length - ad.Elapsed));
        if (left != _shownSeconds)
        {
            _shownSeconds = left;
            _countdown.Text = left > 0
                ? (ad.Pays ? "Reward in " : "Ad ends in ") + Formats.Plain(left)
                : ad.Pays ? "Reward earned! Close to collect" : "Thanks for watching";
        }
    }

    internal void Hide() => _root.SetActive(false);
}

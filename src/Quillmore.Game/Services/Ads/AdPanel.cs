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
    private readonly GameObject _root;
    private readonly Label _headline;
    private readonly Label _pitch;
    private readonly Label _countdown;
    private readonly GameObject _skip;
    private readonly GameObject _close;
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
        ui.Image(root, "Backdrop", Canvas.Width / 2f, Canvas.Height / 2f, Canvas.Width, Canvas.Height, Sprites.Dim, Backdrop);
        ui.Image(root, "Tag", 170f, 62f, 290f, 56f, Sprites.ButtonGray);
        ui.Text(root, "TagText", 170f, 60f, 280f, 50f, "ADVERTISEMENT", 26f, Palette.Text);
        ui.Image(root, "PromoCard", 360f, 600f, 620f, 760f, Sprites.Panel, Promo);
        ui.Decoration(root, "PromoArt", 360f, 500f, 360f, 360f, Sprites.TitleBike);
        var panel = new AdPanel(
            root,
            ui.Text(root, "Headline", 360f, 760f, 580f, 70f, "PUDDLE RACERS 2", 54f, Palette.Text, outline: true),
            ui.Text(root, "Pitch", 360f, 840f, 580f, 50f, string.Empty, 30f, Palette.Text),
            ui.Text(root, "Countdown", 360f, 1080f, 600f, 50f, string.Empty, 34f, Palette.Muted),
            ui.Button(root, "SkipButton", 560f, 1180f, 240f, 90f, Sprites.ButtonGray, Operations.AdvertSkip, "SKIP"),
            ui.Button(root, "CloseButton", 650f, 64f, 84f, 84f, Sprites.ButtonRed, Operations.AdvertClose, icon: Sprites.IconClose, main: true));
        network.Panel = panel;
        return panel;
    }

    internal void Show(AdShowing ad)
    {
        if (!_root.ActiveSelf)
        {
            _root.SetActive(true);
            _shownSeconds = -1;
            _headline.Text = ad.Pays ? "PUDDLE RACERS 2" : "SKY TRAMPOLINE";
            _pitch.Text = ad.Pays ? "Splash through a hundred muddy tracks!" : "Bounce higher than the clouds!";
        }

        _skip.SetActive(ad.CanSkip);
        _close.SetActive(ad.CanClose);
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

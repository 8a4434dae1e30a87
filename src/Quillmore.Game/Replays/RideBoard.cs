using System.Globalization;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Flow;
using Quillmore.Game.Ui.Screens;

namespace Quillmore.Game.Replays;

/// <summary>
/// The board of best rides, reached from the main screen: the ten best kept rides, each a row that
/// opens the viewer on it. A ride that can no longer be watched (an older version's) says so in one line.
/// </summary>
public sealed class RideBoard
{
    private static readonly Rgba Faded = new(255, 255, 255, 110);

    private readonly ScreenFlow _screens;
    private readonly RidesWidgets _widgets;
    private readonly IRideArchive _rides;
    private readonly ReplayViewer _viewer;

    public RideBoard(ScreenFlow screens, RidesWidgets widgets, IRideArchive rides, ReplayViewer viewer)
    {
        _screens = screens;
        _widgets = widgets;
        _rides = rides;
        _viewer = viewer;
        screens.OnBack(MenuState.Rides, Close);
    }

    public void Open()
    {
        _widgets.Message.Text = string.Empty;
        Fill();
        _screens.Enter(MenuState.Rides);
    }

    public void Close() => _screens.Enter(MenuState.Main);

    /// <summary>Opens the viewer on the ride at <paramref name="place"/> (0 the best).</summary>
    public void Watch(int place)
    {
        if (place < 0 || place >= Math.Min(_rides.Rides.Count, RideRanking.BestKept))
        {
            return;
        }

        string? refused = _viewer.Open(_rides.Rides[place].Record);
        _widgets.Message.Text = refused is null ? string.Empty : "this ride was " + refused;
    }

    private void Fill()
    {
        IReadOnlyList<KeptRide> kept = _rides.Rides;
        for (int i = 0; i < _widgets.Rows.Count; i++)
        {
            RidesRowWidgets row = _widgets.Rows[i];
            bool shown = i < kept.Count;
            row.Root.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            RideRecord record = kept[i].Record;
            bool watchable = record.RulesVersion == RideRules.Version;
            row.Bike.Sprite = Art.Sprites.BikePicture(Math.Clamp(record.Bike.Index, 0, Art.Skeletons.RiderSkinCount - 1));
            row.Seconds.Text = record.Outcome.Seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s";
            row.Gold.Text = record.Outcome.Gold.ToString(CultureInfo.InvariantCulture);
            row.Date.Text = record.Date.ToString("d MMM HH:mm", CultureInfo.InvariantCulture);
            row.Watch.Color = watchable ? Rgba.White : Faded;
        }

        _widgets.Empty.SetActive(kept.Count == 0);
    }
}

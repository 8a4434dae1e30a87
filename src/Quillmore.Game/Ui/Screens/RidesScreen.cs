using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Flow;
using Quillmore.Game.Replays;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The board of best rides: BACK and the title on top, then one row for each of the ten best, each a
/// control that watches its ride: its place, the bike it was ridden on (its picture), the seconds and
/// the gold over the date. A tall canvas lists the ten in one column, a wide one in two of five.
/// </summary>
public static class RidesScreen
{
    public const float RowWidth = 640f;
    public const float RowHeight = 90f;
    private const float RowPitch = 104f;

    // The row's two lines: the seconds and gold above, the date under them, each with room to grow
    // to the largest text size (the longest texts: "9999.99 s", "9999", "22 Dec 10:00").
    private const float TopLine = -19f;
    private const float BottomLine = 23f;
    private const float WordsLeft = -RowWidth / 2f + 165f;
    private const int RowsPerColumn = RideRanking.BestKept / 2;

    public static RidesWidgets Build(UiBuilder ui, GameObject canvas)
    {
        GameObject screen = ui.Reported.Add(ui.Group(canvas, ObjectNames.Rides, active: false));
        ui.Backdrop(screen, "Backdrop", Sprites.ShopBackdrop);

        GameObject back = ui.Button(screen, "BackButton", 62f, 62f, 92f, 92f, Sprites.ButtonRed, Operations.RidesClose, icon: Sprites.IconBack);
        Label title = ui.Text(screen, "Title", 340f, 62f, 400f, 70f, "BEST RIDES", 52f, Palette.Text, TextAlign.Left, outline: true);

        var columns = new Block[2];
        var rows = new RidesRowWidgets[RideRanking.BestKept];
        for (int c = 0; c < columns.Length; c++)
        {
            columns[c] = ui.Block(screen, "Column" + c, new UiBox(0f, 0f, RowWidth, RowsPerColumn * RowPitch));
            for (int r = 0; r < RowsPerColumn; r++)
            {
                int place = c * RowsPerColumn + r;
                rows[place] = Row(ui, columns[c].Root, place, RowWidth / 2f, (r + 0.5f) * RowPitch);
            }
        }

        GameObject empty = ui.Reported.Add(ui.Group(screen, ObjectNames.RidesEmpty, 360f, 400f));
        ui.Text(empty, "EmptyTitle", 0f, -30f, 640f, 60f, "NO RIDES YET", 48f, Palette.Text, outline: true);
        ui.Text(empty, "EmptyHint", 0f, 30f, 640f, 40f, "ride one, and it waits here", 30f, Palette.Muted, outline: true);
        Label message = ui.Reported.Add(ui.Text(screen, ObjectNames.RidesMessage, 360f, 1220f, 680f, 44f, string.Empty, 26f, Palette.Gold, outline: true));

        ui.Layouts.Add(size =>
        {
            Place.At(title.GameObject, title.GameObject.LocalPosition.X, 62f);
            UiBox body = Place.Whole(size).Below(size.IsLandscape ? 120f : 136f).Inset(20f, 6f);
            UiBox list = new(body.Left, body.Top, body.Width, body.Height - 56f);
            Place.At(message.GameObject, size.CentreX, body.Bottom - 26f, Math.Min(size.Width - 40f, 1200f), 44f);
            Place.At(empty, list.CentreX, list.CentreY);
            if (size.IsLandscape)
            {
                columns[0].PlaceIn(list.LeftPart(0.5f).Inset(10f, 0f), 1.15f);
                columns[1].PlaceIn(list.RightPart(0.5f).Inset(10f, 0f), 1.15f);
            }
            else
            {
                // One column of ten: the second five go on under the first.
                float scale = Math.Min(1.15f, Math.Min(list.Width / RowWidth, list.Height / (2f * RowsPerColumn * RowPitch)));
                float height = RowsPerColumn * RowPitch * scale;
                columns[0].Place(list.CentreX, list.Top + height / 2f, scale);
                columns[1].Place(list.CentreX, list.Top + height * 1.5f, scale);
            }
        });
        _ = back;
        return new RidesWidgets(screen, rows, empty, message);
    }

    private static RidesRowWidgets Row(UiBuilder ui, GameObject parent, int place, float x, float y)
    {
        const float Left = -RowWidth / 2f;
        GameObject row = ui.Reported.Add(ui.Button(parent, ObjectNames.RidesRow(place), x, y, RowWidth, RowHeight, Sprites.PanelDark,
            Operations.WatchRide, argument: place, main: place == 0));
        Label rank = ui.Text(row, "Place", Left + 42f, 0f, 70f, 56f, (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 40f,
            Palette.Gold, outline: true);
        UiImage bike = ui.Decoration(row, "Bike", Left + 120f, 0f, 64f, 64f, Sprites.BikePicture(0)).GetRequired<UiImage>();
        Label seconds = ui.Text(row, "Seconds", WordsLeft + 115f, TopLine, 230f, 46f, string.Empty, 36f, Palette.Text, TextAlign.Left);
        ui.Decoration(row, "Coin", WordsLeft + 255f, TopLine, 36f, 36f, Sprites.IconCoin);
        Label gold = ui.Text(row, "Gold", WordsLeft + 351f, TopLine, 140f, 44f, string.Empty, 30f, Palette.Gold, TextAlign.Left);
        Label date = ui.Text(row, "Date", WordsLeft + 210f, BottomLine, 420f, 40f, string.Empty, 22f, Palette.Muted, TextAlign.Left);
        UiImage watch = ui.Decoration(row, "Watch", RowWidth / 2f - 25f, 0f, 40f, 40f, Sprites.IconPlay).GetRequired<UiImage>();
        return new RidesRowWidgets(row, rank, bike, seconds, gold, date, watch);
    }
}

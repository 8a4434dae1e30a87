/*
 * Builds the daily reward popup and returns its root with two lists, the day covers and the amount
 * labels. Build gives each cell its tall position and then registers a wide one with the frame's
 * arrangement. GoldDay and HelmetDay make the cells, and both finish by calling Cover. Amounts
 * start empty and covers start hidden, so the holder of the widgets has to set them. Both lists
 * run in day order: day n is at index n - 1 in each.
 */
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;
using Quillmore.Game.Flow;
using Quillmore.Game.Rewards;

namespace Quillmore.Game.Ui.Screens;

/// <summary>
/// The daily reward: six gold days in two rows and the helmet's day below them, each with its
/// amount, and a cover over the days paid so far (the one paid now lit up).
/// </summary>
public static class DailyRewardPopup
{
    private const float CellWidth = 184f;
    private const float CellHeight = 220f;
    private const float FirstRowY = 410f;
    private const float RowStep = 240f;
    private const float ColumnStep = 200f;
    private const int Columns = 3;
    /// <summary>
    /// Both boxes are centred on (360, 640). The wide one spans x from -260 to 980, which is why
    /// some wide positions below are negative or beyond 720.
    /// </summary>
    private static readonly UiBox TallDesign = UiBox.Around(360f, 640f, 660f, 1010f);
    private static readonly UiBox WideDesign = UiBox.Around(360f, 640f, 1240f, 620f);

    public static (GameObject Popup, DailyRewardWidgets Widgets) Build(UiBuilder ui, GameObject canvas)
    {
        PopupFrame popup = PopupFrame.Build(ui, canvas, ObjectNames.DailyRewardPopup, TallDesign, WideDesign);
        GameObject f = popup.Frame.Root;

        // Tall: two rows of three gold days and the helmet's day under them. Wide: the six gold days in
        // one row, the helmet's day and COLLECT side by side under it.
        Arrangement wide = popup.Wide;
        popup.Card(ui, TallDesign, WideDesign);
        wide.Wide(ui.Text(f, "Title", 360f, 204f, 560f, 70f, "DAILY REWARD", 58f, Palette.TextDark).GameObject, 360f, 388f);
        wide.Wide(ui.Text(f, "Subtitle", 360f, 262f, 640f, 40f, "A gift for every day you ride", 28f, Palette.TextDark).GameObject, 360f, 444f);

        var covers = new List<UiImage>(Progress.DailyStepCount);
        var amounts = new List<Label>(Progress.DailyStepCount);
        // Stops one short of the step count: the last day is the helmet's and is built after the
        // loop.
        for (int day = 1; day < Progress.DailyStepCount; day++)
        {
            // Days count from 1, so one is taken off before splitting into column and row. Day 4
            // gives column 0 and row 1, hence x = 160 and y = 650.
            int column = (day - 1) % Columns;
            int row = (day - 1) / Columns;
            float x = 360f + (column - 1) * ColumnStep;
            float y = FirstRowY + row * RowStep;
            (UiImage cover, Label amount) = GoldDay(ui, f, day, x, y);
            // The cover's parent is the day's cell, so the whole cell moves, not the cover alone.
            // With seven steps the middle is 3.5, which centres six cells on 360: day 1 at -140,
            // day 6 at 860. The float divisor matters, since integer division would shift the row
            // 100 to the right.
            wide.Wide(cover.GameObject.Parent!, 360f + (day - Progress.DailyStepCount / 2f) * ColumnStep, 610f);
            covers.Add(cover);
            amounts.Add(amount);
        }

        (UiImage helmetCover, Label helmetAmount) = HelmetDay(ui, f, Progress.DailyStepCount, 360f, FirstRowY + 2 * RowStep - 8f);
        wide.Wide(helmetCover.GameObject.Parent!, 110f, 830f);
        // Added after the gold days, so the helmet's day keeps the last index in both lists.
        covers.Add(helmetCover);
        amounts.Add(helmetAmount);

        wide.Wide(ui.Button(f, "CollectButton", 360f, 1064f, 400f, 112f, Sprites.ButtonGreen, Operations.DailyRewardClose, "COLLECT", main: true),
            690f, 830f);

        return (popup.Root, new DailyRewardWidgets(covers, amounts));
    }

    private static (UiImage Cover, Label Amount) GoldDay(UiBuilder ui, GameObject popup, int day, float x, float y)
    {
        GameObject cell = ui.Image(popup, DayName(day), x, y, CellWidth, CellHeight, Sprites.DayCell);
        ui.Text(cell, "Caption", 0f, -CellHeight / 2f + 28f, CellWidth, 40f, "DAY " + Formats.Plain(day), 30f, Palette.Text, outline: true);
        ui.Decoration(cell, "Picture", 0f, 2f, 104f, 104f, Sprites.CoinStack);
        // Left empty here; the text is written later through the returned label. The name carries
        // the day number, so each reported amount can be told apart.
        Label amount = ui.Reported.Add(ui.Text(cell, ObjectNames.DayAmount(day), 0f, CellHeight / 2f - 36f, CellWidth, 48f, string.Empty, 38f,
            Palette.Gold, outline: true));
        return (Cover(ui, cell, day, CellWidth, CellHeight), amount);
    }

    private static (UiImage Cover, Label Amount) HelmetDay(UiBuilder ui, GameObject popup, int day, float x, float y)
    {
        const float Width = 584f;
        const float Height = 180f;
        GameObject cell = ui.Image(popup, DayName(day), x, y, Width, Height, Sprites.DayCell);
        ui.Decoration(cell, "Picture", -190f, 4f, 150f, 150f, Sprites.IconHelmetGold);
        ui.Text(cell, "Caption", 70f, -52f, 360f, 40f, "DAY " + Formats.Plain(day), 30f, Palette.Text, outline: true);
        ui.Text(cell, "Prize", 70f, 0f, 380f, 56f, "GOLD HELMET", 46f, Palette.Gold, outline: true);
        GameObject hint = ui.Text(cell, "Hint", 30f, 50f, 300f, 36f, "doubles ride gold", 26f, Palette.Text, outline: true).GameObject;
        Label amount = ui.Reported.Add(ui.Text(cell, ObjectNames.DayAmount(day), 220f, 50f, 120f, 36f, string.Empty, 26f, Palette.Muted,
            outline: true));

        // With larger text the amount goes up beside the day, leaving the hint the width to grow.
        ui.Layouts.Add(size =>
        {
            bool roomy = size.TextScale > 1f;
            // The wider hint reaches from -95 to 255 and would run under the amount at its usual
            // 160 to 280, so the amount leaves that line. Both cases set each position in full, so
            // a return to plain text size restores the first arrangement.
            Place.At(hint, roomy ? 80f : 30f, 50f, roomy ? 350f : 300f, 36f);
            Place.At(amount.GameObject, 220f, roomy ? -52f : 50f);
        });
        return (Cover(ui, cell, day, Width, Height), amount);
    }

    private static UiImage Cover(UiBuilder ui, GameObject cell, int day, float width, float height)
    {
        // Must stay a direct child of the cell, because Build finds the cell through the cover's
        // parent.
        GameObject cover = ui.Reported.Add(ui.Decoration(cell, ObjectNames.DayCover(day), 0f, 0f, width, height,
            Sprites.DayCoverOff));
        cover.SetActive(false);
        return cover.GetRequired<UiImage>();
    }

    private static string DayName(int day) => "Day" + Formats.Plain(day);
}

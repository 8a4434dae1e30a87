/*
 * Builds the text that ScriptRunner outputs for a "state" line: the word "state", a space and one
 * JSON object on a single line. Write opens the object, writes the plain values itself and passes
 * the same JSON writer to one helper after another, so the order of the calls is the order of the
 * properties. Each helper must close whatever it opens, or the next one would write into the wrong
 * place. The name lists at the top decide which widgets and labels are looked up through
 * game.Reported, and several helpers go through the same list.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quillmore.Engine.Input;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Economy.Shop;
using Quillmore.Game.Flow;
using Quillmore.Game.Replays;
using Quillmore.Game.Rider;
using Quillmore.Game.Services.Notifications;
using Quillmore.Game.Settings;
using Quillmore.Game.Ui;
using Quillmore.Game.World;

namespace Quillmore.Game.Host;

/// <summary>
/// The "state" line of a scripted run: what a player would see and what the game holds, as one JSON
/// object. The shown objects and the labels are listed by these names, in this order.
/// </summary>
public static class StateReport
{
    /// <summary>
    /// Each tag serves both as what is counted and as the name of its number under "objects".
    /// </summary>
    private static readonly string[] CountedTags = [WorldPrefabs.EnemyTag, WorldPrefabs.GoldTag, WorldPrefabs.ItemTag, WorldPrefabs.MineTag];

    /// <summary>
    /// Read by the shown, disabled and dimmed lists, so a name added here can turn up in all three.
    /// It must be one that game.Reported.Widget finds, since the result is used at once. The rows
    /// of the rides screen are numbered from 0 to BestKept - 1.
    /// </summary>
    private static readonly string[] ShownNames =
    [
        ObjectNames.Intro, ObjectNames.Main, ObjectNames.Hud, ObjectNames.GameOver, ObjectNames.Shop, ObjectNames.Settings,
        ObjectNames.ExitPopup, ObjectNames.ErrorPopup, ObjectNames.OfflineRewardPopup, ObjectNames.DailyRewardPopup,
        ObjectNames.MainPurse, ObjectNames.ContinueOffer, ObjectNames.NoThanksButton, ObjectNames.CollectButton,
        ObjectNames.GoldHelmetBonus, ObjectNames.ResultPurseIcon, ObjectNames.GuideLeft, ObjectNames.GuideRight,
        ObjectNames.UnlockButton, ObjectNames.UnlockAdvertButton, ObjectNames.UnlockShort, ObjectNames.TopBike, ObjectNames.TopHelmet,
        ObjectNames.HelmetInfo, ObjectNames.AdvertCover, ObjectNames.PanelSelectButton, ObjectNames.PanelBuyButton,
        ObjectNames.PanelShortButton, ObjectNames.PanelBuySale, ObjectNames.PanelShortSale,
        .. ObjectNames.DayCovers,
        ObjectNames.OfflineLevelMax, ObjectNames.OfflineCollectButton, ObjectNames.OfflineCollectDoubleButton,
        ObjectNames.OfflineUpgradeButton,
        ObjectNames.Rides, .. Enumerable.Range(0, RideRanking.BestKept).Select(ObjectNames.RidesRow), ObjectNames.RidesEmpty,
        ObjectNames.Replay, ObjectNames.ReplayStep, ObjectNames.Controls,
    ];

    /// <summary>
    /// Read for the text of all these labels and, for those on screen, in the dimmed list. Each
    /// name becomes a property under "labels", so it must not appear twice.
    /// </summary>
    private static readonly string[] LabelNames =
    [
        ObjectNames.MainBest, ObjectNames.MainTotalGold, ObjectNames.CollectAmount, ObjectNames.ResultGold, ObjectNames.ResultScore,
        ObjectNames.ResultBest, ObjectNames.ResultTotalGold, ObjectNames.RideGold, ObjectNames.RideTimer,
        ObjectNames.ShopTotalGold, ObjectNames.UnlockCost, ObjectNames.UnlockAdvertsLeft, ObjectNames.UnlockShortCost,
        ObjectNames.ShowcaseHearts, ObjectNames.ShowcaseGoldPerCoin, ObjectNames.ShowcaseMagnet, ObjectNames.ShowcaseStar,
        ObjectNames.PanelHearts, ObjectNames.PanelGoldPerCoin, ObjectNames.PanelMagnet, ObjectNames.PanelStar,
        ObjectNames.PanelBuyCost, ObjectNames.PanelShortCost,
        .. ObjectNames.DayAmounts,
        ObjectNames.OfflineEarned, ObjectNames.OfflineLevel, ObjectNames.OfflinePerHour, ObjectNames.OfflineUpgradeCost,
        ObjectNames.VersionText,
        ObjectNames.RidesMessage, ObjectNames.ReplayTitle, ObjectNames.ReplayDetails, ObjectNames.ReplayTime,
        ObjectNames.MusicLevel, ObjectNames.EffectsLevel, ObjectNames.TextSizeValue, ObjectNames.ColourVisionValue,
        ObjectNames.CalmMotionValue, ObjectNames.GhostValue, ObjectNames.ControlsMessage,
    ];

    /// <summary>
    /// Takes the run's time from the caller and the rest from the game as it stands at the call. A
    /// number that is NaN or infinite makes the JSON writer throw, as JSON has no form for it.
    /// </summary>
    public static string Write(QuillmoreGame game, double seconds)
    {
        using var buffer = new MemoryStream();
        // The writer has a block of its own because disposing it flushes the last bytes into the
        // buffer, which must happen before the buffer is read. It does not indent, and the relaxed
        // encoder keeps letters outside ASCII readable while still escaping line breaks, so the
        // result stays on one line.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            // Rounded to thousandths, so 12.34567 is written as 12.346.
            json.WriteNumber("t", Math.Round(seconds, 3));
            json.WriteString("menuState", game.Screens.Menu.ToString());
            json.WriteString("gameState", game.Phase.State.ToString());
            json.WriteNumber("hp", game.Ride.Hearts);
            json.WriteNumber("gameGold", game.Ride.Gold);
            json.WriteNumber("totalGold", game.Purse.Shown);
            json.WriteNumber("secondsTotal", game.Ride.Timer.SecondsTotal);
            // The spawner's own count, taken separately from the count by tag under "objects".
            json.WriteNumber("currentEnemyCount", game.Spawner.Count);
            json.WriteNumber("enemyMakeValue", game.Spawner.Interval);
            json.WriteNumber("inGameBike", game.Bikes.Index);
            // The key differs from its source: it tells whether the game over screen's continue is
            // available.
            json.WriteBoolean("firstStart", game.GameOver.ContinueAvailable);
            WriteRider(json, game.Rider);
            WriteObjects(json, game);
            json.WriteNumber("tiles", game.Rider.Map.Count);
            WriteShown(json, game);
            WriteLabels(json, game);
            WriteShop(json, game);
            WriteDisabled(json, game);
            WriteDimmed(json, game);
            WriteSprites(json, game);
            WriteReminders(json, game);
            WriteFocus(json, game.Scene.Focus.Current);
            json.WriteBoolean("paused", game.Pause.IsPaused);
            WriteSettings(json, game.PlayerSettings);
            WriteRides(json, game.Rides);
            WriteHint(json, game.SteeringHint.ShownFor);
            WriteReplay(json, game.Viewer);
            json.WriteEndObject();
        }

        // The buffer holds UTF-8 without a byte order mark, so the brace follows the prefix
        // directly.
        return "state " + Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The kept rides, best first: seconds (two decimals), ride gold, bike index and when (local, to the second).</summary>
    private static void WriteRides(Utf8JsonWriter json, IRideArchive rides)
    {
        json.WriteStartArray("rides");
        // Written in the archive's own order, with no sorting here; no kept rides gives an empty
        // array.
        foreach (KeptRide kept in rides.Rides)
        {
            RideRecord record = kept.Record;
            json.WriteStartObject();
            json.WriteNumber("seconds", Math.Round((double)record.Outcome.Seconds, 2));
            json.WriteNumber("gold", record.Outcome.Gold);
            json.WriteNumber("bike", record.Bike.Index);
            // The invariant culture keeps the colons and the calendar the same on every machine.
            json.WriteString("date", record.Date.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    /// <summary>While the viewer is open: where it stands and the record's length (seconds), its speed and whether it is paused.</summary>
    private static void WriteReplay(Utf8JsonWriter json, ReplayViewer viewer)
    {
        // With the viewer closed the "replay" property is missing altogether, unlike "focus" and
        // "steeringHint", which are written as null.
        if (!viewer.IsOpen)
        {
            return;
        }

        json.WriteStartObject("replay");
        // The viewer counts in frames. Dividing by a double keeps the part of a second: at frame
        // 90, a rate of 60 would give 1.5.
        json.WriteNumber("t", Math.Round(viewer.Frame / (double)Engine.Timing.GameTime.FramesPerSecond, 3));
        json.WriteNumber("speed", viewer.Speed);
        json.WriteBoolean("paused", viewer.Paused);
        json.WriteNumber("length", Math.Round(viewer.Length / (double)Engine.Timing.GameTime.FramesPerSecond, 3));
        json.WriteEndObject();
    }

    private static void WriteRider(Utf8JsonWriter json, Player rider)
    {
        GameObject bike = rider.GameObject;
        json.WriteStartObject("rider");
        json.WriteNumber("x", Math.Round(bike.Position.X, 3));
        json.WriteNumber("y", Math.Round(bike.Position.Y, 3));
        json.WriteNumber("rotation", Math.Round(bike.Rotation, 2));
        // The length of the velocity, so it has no direction and is never negative; a bike without
        // a body reports 0.
        json.WriteNumber("speed", Math.Round(bike.GetComponent<RigidBody2D>()?.Velocity.Length() ?? 0f, 3));
        json.WriteString("myState", rider.State.ToString());
        json.WriteString("itemState", rider.PowerUps.StateName);
        json.WriteString("itemTimeLabel", rider.PowerUps.CountdownText);
        json.WriteEndObject();
    }

    /// <summary>Objects on the road by tag, those asleep in the part of the road the bike has left included.</summary>
    private static void WriteObjects(Utf8JsonWriter json, QuillmoreGame game)
    {
        json.WriteStartObject("objects");
        foreach (string tag in CountedTags)
        {
            // Both counts are needed, as the scene's alone would leave out the sleeping objects: 3
            // in the scene and 2 asleep are written as 5.
            json.WriteNumber(tag, game.Scene.CountWithTag(tag) + game.Rider.Road.Objects.SleepingWithTag(tag));
        }

        json.WriteEndObject();
    }

    private static void WriteShown(Utf8JsonWriter json, QuillmoreGame game)
    {
        json.WriteStartArray("shown");
        foreach (string name in ShownNames)
        {
            // Asks for the state in the whole hierarchy, so a widget that is on inside a hidden
            // parent is not listed.
            if (game.Reported.Widget(name).ActiveInHierarchy)
            {
                json.WriteStringValue(name);
            }
        }

        json.WriteEndArray();
    }

    /// <summary>The shown controls that cannot be pressed.</summary>
    private static void WriteDisabled(Utf8JsonWriter json, QuillmoreGame game)
    {
        json.WriteStartArray("disabled");
        foreach (string name in ShownNames)
        {
            GameObject shown = game.Reported.Widget(name);
            // A shown widget without a button does not match the pattern and is left out, so
            // absence from this list does not mean that it can be pressed.
            if (shown.ActiveInHierarchy && shown.GetComponent<UiButton>() is { Interactable: false })
            {
                json.WriteStringValue(name);
            }
        }

        json.WriteEndArray();
    }

    /// <summary>The shown pictures, then the shown labels, drawn fainter than full.</summary>
    private static void WriteDimmed(Utf8JsonWriter json, QuillmoreGame game)
    {
        json.WriteStartArray("dimmed");
        foreach (string name in ShownNames)
        {
            GameObject shown = game.Reported.Widget(name);
            // Full alpha is 255, so 254 already counts as dimmed. A widget without a picture of
            // its own is passed over.
            if (shown.ActiveInHierarchy && shown.GetComponent<UiImage>() is { } image && image.Color.A < byte.MaxValue)
            {
                json.WriteStringValue(name);
            }
        }

        // Labels come from their own list and are tested by their text colour. A name that stood
        // in both lists could be written twice.
        foreach (string name in LabelNames)
        {
            Label label = game.Reported.Label(name);
            if (label.GameObject.ActiveInHierarchy && label.Color.A < byte.MaxValue)
            {
                json.WriteStringValue(name);
            }
        }

        json.WriteEndArray();
    }

    /// <summary>The picture of each shown day cover.</summary>
    private static void WriteSprites(Utf8JsonWriter json, QuillmoreGame game)
    {
        json.WriteStartObject("sprites");
        foreach (string name in ObjectNames.DayCovers)
        {
            GameObject cover = game.Reported.Widget(name);
            // Hidden covers are left out, so the object is empty while no cover is on screen.
            if (cover.ActiveInHierarchy)
            {
                json.WriteString(name, cover.GetRequired<UiImage>().Sprite);
            }
        }

        json.WriteEndObject();
    }

    /// <summary>The reminders that would be handed over if the game left the screen now, with their seconds from now.</summary>
    private static void WriteReminders(Utf8JsonWriter json, QuillmoreGame game)
    {
        json.WriteStartObject("reminders");
        json.WriteStartArray("pending");
        // Reckoned from the scene's clock, not the machine's, so the delays follow a clock that
        // was shifted or set.
        foreach (ScheduledReminder reminder in game.Reminders.DueFrom(game.Scene.Clock.Now))
        {
            json.WriteStartObject();
            json.WriteNumber("delay", reminder.DelaySeconds);
            json.WriteString("title", reminder.Title);
            json.WriteString("body", reminder.Body);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The player's settings, named as settings.json names them.</summary>
    private static void WriteSettings(Utf8JsonWriter json, PlayerSettings settings)
    {
        // Both formats write their properties straight into this object, so their names must not
        // clash.
        json.WriteStartObject("settings");
        SettingsFileFormat.WriteValues(json, settings);
        // The call needs a SettingsRead; a new one is passed, so nothing from an earlier read is
        // carried in.
        BindingsFormat.Write(json, settings.Controls, new SettingsRead());
        json.WriteEndObject();
    }

    /// <summary>Which device the first rides' steering hint is shown for, or null while it is not shown.</summary>
    private static void WriteHint(Utf8JsonWriter json, InputDevice? device)
    {
        if (device is { } shown)
        {
            // Any device other than pad and touch is reported as "keys".
            json.WriteString("steeringHint", shown switch { InputDevice.Pad => "pad", InputDevice.Touch => "touch", _ => "keys" });
        }
        else
        {
            json.WriteNull("steeringHint");
        }
    }

    /// <summary>The focused control as a script presses it: its operation, and its index when it has one.</summary>
    private static void WriteFocus(Utf8JsonWriter json, UiButton? focused)
    {
        if (focused is null)
        {
            json.WriteNull("focus");
        }
        else
        {
            // The same form as RunRecording writes after "press", so the value can be put into a
            // script as it is. The test is for null, not zero: index 0 is still written.
            json.WriteString("focus", focused.Operation + (focused.Argument is { } i ? " " + i.ToString(CultureInfo.InvariantCulture) : string.Empty));
        }
    }

    private static void WriteLabels(Utf8JsonWriter json, QuillmoreGame game)
    {
        json.WriteStartObject("labels");
        foreach (string name in LabelNames)
        {
            // Written whether or not the label is on screen, so a text here does not prove that
            // the player sees it; the "shown" list covers widgets only.
            json.WriteString(name, game.Reported.Label(name).Text);
        }

        json.WriteEndObject();
    }

    /// <summary>The shop's list in order, helmets last, with each entry's look; the bike at the top; the panel's picture.</summary>
    private static void WriteShop(Utf8JsonWriter json, QuillmoreGame game)
    {
        json.WriteStartObject("shop");
        json.WriteStartArray("entries");
        // Entries keep the shop's order. Each has all six properties, so a reader need not test
        // for a missing one.
        foreach (ShopEntry entry in game.Shop.Entries)
        {
            json.WriteStartObject();
            json.WriteNumber("index", entry.Item);
            json.WriteBoolean("owned", entry.Owned);
            // An entry with no badge to name gets null rather than no property.
            if (BadgeName(entry.ShownBadge) is { } badge)
            {
                json.WriteString("badge", badge);
            }
            else
            {
                json.WriteNull("badge");
            }

            json.WriteBoolean("equip", entry.ShowsEquipped);
            json.WriteBoolean("selected", entry.ShowsSelected);
            // Tells which of two looks the selection frame has, which is separate from "owned" and
            // from whether the entry is selected.
            json.WriteString("frame", entry.SelectionLooksOwned ? "own" : "need");
            json.WriteEndObject();
        }

        json.WriteEndArray();
        // The bike at the top is reported apart from the entries, since it has its own index and
        // its own dimming.
        json.WriteStartObject("top");
        json.WriteNumber("bike", game.Shop.ShownBike);
        json.WriteBoolean("dimmed", game.Shop.ShownBikeDimmed);
        json.WriteEndObject();
        json.WriteString("panel", game.ShopPanel.Picture);
        json.WriteEndObject();
    }

    /// <summary>
    /// The short names are part of the output, so whatever reads the state line depends on them.
    /// Any other badge gives null, including one added to the enum without a case here.
    /// </summary>
    private static string? BadgeName(ShopBadge badge) => badge switch
    {
        ShopBadge.Sale => "sale",
        ShopBadge.Advert => "ad",
        ShopBadge.DaySeven => "d7",
        _ => null,
    };
}

using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Flow;
using Quillmore.Game.Rider;
using Quillmore.Game.World;

namespace Quillmore.Game.Host;

/// <summary>
/// The "state" line of a scripted run: what a player would see and what the game holds, as one JSON
/// object. The shown objects and the labels are listed by these names, in this order.
/// </summary>
public static class StateReport
{
    private static readonly string[] CountedTags = [WorldPrefabs.EnemyTag, WorldPrefabs.GoldTag, WorldPrefabs.ItemTag, WorldPrefabs.MineTag];

    private static readonly string[] ShownNames =
    [
        "UI_Intro", "UI_Main", "UI_Ingame", "UI_GameOver", "UI_Shop", "UI_Setting", "UI_Popup_Exit", "UI_Popup_Error",
        "UI_Popup_OffReward", "UI_Popup_DailtyReward", "UI_Main_TotalGold_Obj", "UI_GameOver_Continue",
        "UI_GameOver_NoThanks_Button", "UI_GameOver_Collect_Button", "UI_GameOver_GoldHelmet", "UI_Result_TotalGold_Icon",
        "UI_INGAME_GUIDE_LEFT", "UI_INGAME_GUIDE_RIGHT",
    ];

    private static readonly string[] LabelNames =
    [
        "UI_Main_HighScore", "UI_Main_TotalGold", "UI_GameOver_CollectCoin_Text", "UI_Result_Gold", "UI_Result_Score",
        "UI_Result_HighScore", "UI_Result_TotalGold", "goldText", "timerText",
    ];

    public static string Write(QuillmoreGame game, double seconds)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("t", Math.Round(seconds, 3));
            json.WriteString("menuState", game.Screens.Menu.ToString());
            json.WriteString("gameState", game.Phase.State.ToString());
            json.WriteNumber("hp", game.Ride.Hearts);
            json.WriteNumber("gameGold", game.Ride.Gold);
            json.WriteNumber("totalGold", game.Purse.Shown);
            json.WriteNumber("secondsTotal", game.Ride.Timer.SecondsTotal);
            json.WriteNumber("currentEnemyCount", game.Spawner.Count);
            json.WriteNumber("enemyMakeValue", game.Spawner.Interval);
            json.WriteNumber("inGameBike", game.Bikes.Index);
            json.WriteBoolean("firstStart", game.GameOver.ContinueAvailable);
            WriteRider(json, game.Rider);
            WriteObjects(json, game.Scene);
            json.WriteNumber("tiles", game.Rider.Map.Count);
            WriteShown(json, game);
            WriteLabels(json, game);
            WriteFocus(json, game.Scene.Focus.Current);
            json.WriteBoolean("paused", game.Pause.IsPaused);
            json.WriteEndObject();
        }

        return "state " + Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteRider(Utf8JsonWriter json, Player rider)
    {
        GameObject bike = rider.GameObject;
        json.WriteStartObject("rider");
        json.WriteNumber("x", Math.Round(bike.Position.X, 3));
        json.WriteNumber("y", Math.Round(bike.Position.Y, 3));
        json.WriteNumber("rotation", Math.Round(bike.Rotation, 2));
        json.WriteNumber("speed", Math.Round(bike.GetComponent<RigidBody2D>()?.Velocity.Length() ?? 0f, 3));
        json.WriteString("myState", rider.State.ToString());
        json.WriteString("itemState", rider.PowerUps.State.ToString());
        json.WriteString("itemTimeLabel", rider.PowerUps.CountdownText);
        json.WriteEndObject();
    }

    private static void WriteObjects(Utf8JsonWriter json, GameScene scene)
    {
        json.WriteStartObject("objects");
        foreach (string tag in CountedTags)
        {
            json.WriteNumber(tag, scene.CountWithTag(tag));
        }

        json.WriteEndObject();
    }

    private static void WriteShown(Utf8JsonWriter json, QuillmoreGame game)
    {
        json.WriteStartArray("shown");
        foreach (string name in ShownNames)
        {
            if (game.Reported.Widget(name).ActiveInHierarchy)
            {
                json.WriteStringValue(name);
            }
        }

        json.WriteEndArray();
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
            json.WriteString("focus", focused.Operation + (focused.Argument is { } i ? " " + i.ToString(CultureInfo.InvariantCulture) : string.Empty));
        }
    }

    private static void WriteLabels(Utf8JsonWriter json, QuillmoreGame game)
    {
        json.WriteStartObject("labels");
        foreach (string name in LabelNames)
        {
            json.WriteString(name, game.Reported.Label(name).Text);
        }

        json.WriteEndObject();
    }
}

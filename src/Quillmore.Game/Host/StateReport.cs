using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Tiles;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Game;
using Quillmore.Game.Rider;

namespace Quillmore.Game.Host;

/// <summary>
/// The "state" line of a scripted run: what a player would see and what the controller holds, as one
/// JSON object. Screens are listed by the controller's fields, in their declared order.
/// </summary>
public static class StateReport
{
    private static readonly string[] CountedTags = ["Enemy", "gold", "item", "mine"];
    private static readonly FieldInfo[] ControllerFields =
        typeof(GameManager).GetFields(BindingFlags.Instance | BindingFlags.Public);

    public static string Write(GameManager gm, double seconds)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("t", Math.Round(seconds, 3));
            json.WriteString("menuState", gm.menuState.ToString());
            json.WriteString("gameState", gm.gameState.ToString());
            json.WriteNumber("hp", gm.hp);
            json.WriteNumber("gameGold", gm.gameGold);
            json.WriteNumber("totalGold", gm.totalGold);
            json.WriteNumber("secondsTotal", gm.secondsTotal);
            json.WriteNumber("currentEnemyCount", gm.currentEnemyCount);
            json.WriteNumber("enemyMakeValue", gm.enemyMakeValue);
            json.WriteNumber("inGameBike", gm.inGameBike);
            json.WriteBoolean("firstStart", gm.firstStart);
            WriteRider(json, gm.playerObject);
            WriteObjects(json, gm.Scene);
            json.WriteNumber("tiles", gm.Scene.Find("Tilemap")?.GetComponent<TileMap>()?.Count ?? 0);
            WriteShown(json, gm);
            WriteLabels(json, gm);
            json.WriteEndObject();
        }

        return "state " + Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteRider(Utf8JsonWriter json, GameObject rider)
    {
        Player? player = rider.GetComponent<Player>();
        json.WriteStartObject("rider");
        json.WriteNumber("x", Math.Round(rider.Position.X, 3));
        json.WriteNumber("y", Math.Round(rider.Position.Y, 3));
        json.WriteNumber("rotation", Math.Round(rider.Rotation, 2));
        json.WriteNumber("speed", Math.Round(rider.GetComponent<RigidBody2D>()?.Velocity.Length() ?? 0f, 3));
        if (player is not null)
        {
            json.WriteString("myState", player.myState.ToString());
            json.WriteString("itemState", player.itemState.ToString());
            json.WriteString("itemTimeLabel", player.itemTimeLabel?.Text ?? string.Empty);
        }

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

    private static void WriteShown(Utf8JsonWriter json, GameManager gm)
    {
        json.WriteStartArray("shown");
        foreach (FieldInfo field in ControllerFields)
        {
            if (field.FieldType == typeof(GameObject) && field.GetValue(gm) is GameObject { ActiveInHierarchy: true }
                && field.Name != nameof(GameManager.playerObject))
            {
                json.WriteStringValue(field.Name);
            }
        }

        json.WriteEndArray();
    }

    private static void WriteLabels(Utf8JsonWriter json, GameManager gm)
    {
        json.WriteStartObject("labels");
        foreach (FieldInfo field in ControllerFields)
        {
            if (field.FieldType == typeof(Label) && field.GetValue(gm) is Label label)
            {
                json.WriteString(field.Name, label.Text);
            }
        }

        json.WriteEndObject();
    }
}

using System.Numerics;
using Quillmore.Desktop.Rendering;
using Quillmore.Engine.Scene;
using Quillmore.Game.Art;
using Quillmore.Game.World;
using Raylib_cs;

namespace Quillmore.Bench;

/// <summary>
/// Saves pictures of the moments a first-time player meets: the main screen, a ride's start, each
/// power-up running and in its last second, ten enemies closing in (some beyond the edge), a mine hit,
/// the pause panel, the crash and the game-over screen. It only drops things on the road in front of
/// the bike, as the road itself would, and lets the rules play. The player's colour vision and calm
/// motion come from the options (--vision red-green|blue-yellow, --calm).
/// </summary>
public static class ShotsBenchmark
{
    public static void Run(BenchOptions options, string folder, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, "Quillmore shots");
        using var game = new BenchGame();
        // The canvas is laid out for the window it is drawn in, as the game's own window tells it.
        game.Host.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        game.Host.Game.PlayerSettings.ColourVision = options.Vision;
        game.Host.Game.PlayerSettings.CalmMotion = options.Calm;
        var renderer = new SceneRenderer(game.Host.Scene) { Look = game.Host.Game.PlayerSettings };
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                game.Host.Step();
                Raylib.BeginDrawing();
                renderer.Draw(game.Host.Scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Raylib.EndDrawing();
            }
        }

        void Shot(string name)
        {
            game.Host.Step();
            Raylib.BeginDrawing();
            renderer.Draw(game.Host.Scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Image picture = Raylib.LoadImageFromScreen();
            string path = Path.Combine(folder, name + ".png");
            Raylib.ExportImage(picture, path);
            Raylib.UnloadImage(picture);
            Raylib.EndDrawing();
            output.WriteLine(path);
        }

        GameScene scene = game.Host.Scene;
        Frames(200);
        Shot("main");
        game.StartRide();
        Frames(30);
        Shot("ride-start");
        foreach (RoadObjectKind powerUp in RoadObjectKinds.PowerUps)
        {
            string effect = powerUp.Aura!;
            Drop(scene, powerUp.Template, 1.2f);
            Frames(40);
            Shot("power-" + powerUp.Picture);
            for (int i = 0; i < 900 && game.Host.Game.Rider.PowerUps.SecondsLeft > 0.55f; i++)
            {
                Frames(1);
            }

            Shot("power-" + powerUp.Picture + "-last");
            for (int i = 0; i < 900 && Effect(scene, effect); i++)
            {
                Frames(1);
            }
        }

        // Six close by, four just beyond the top and bottom edges: two of those side by side, so their arrows must stack.
        for (int i = 0; i < 10; i++)
        {
            Vector3 offset = i < 6
                ? new Vector3(MathF.Cos(i * MathF.Tau / 6f), MathF.Sin(i * MathF.Tau / 6f), 0f) * 6.5f
                : new Vector3(i switch { 6 => 2f, 7 => 2.8f, 8 => -6f, _ => 4f }, i == 9 ? -19f : 19f, 0f);
            scene.Instantiate(i % 2 == 0 ? "Prefab/Enemy" : "Prefab/Enemy2", Rider(scene).Position + offset);
        }

        Frames(60);
        Shot("enemies");
        Frames(200);
        Drop(scene, "Prefab/Mine", 1.3f);
        for (int i = 0; i < 60 && !HeartJustLost(scene); i++)
        {
            Frames(1);
        }

        Frames(3);
        Shot("mine-hit");
        game.Press(Quillmore.Game.Flow.Operations.Pause);
        Frames(10);
        Shot("pause");
        game.Press(Quillmore.Game.Flow.Operations.Resume);
        for (int i = 0; i < 2000 && Rider(scene).GetComponent<Quillmore.Engine.Animation.SkeletonAnimation>()!.Current?.Animation != "die"; i++)
        {
            if (i % 45 == 0)
            {
                Drop(scene, "Prefab/Mine", 1.0f);
            }

            Frames(1);
        }

        Frames(12);
        Shot("crash");
        Frames(240);
        Shot("game-over");
        Sheet(folder, ["main", "ride-start", "power-magnet", "power-magnet-last", "power-star", "power-star-last", "power-dash", "power-dash-last",
            "enemies", "mine-hit", "pause", "crash", "game-over"], output);
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>All the pictures side by side at a third of their size, to look at in one go.</summary>
    private static void Sheet(string folder, string[] names, TextWriter output)
    {
        Image first = Raylib.LoadImage(Path.Combine(folder, names[0] + ".png"));
        int w = first.Width / 3;
        int h = first.Height / 3;
        Raylib.UnloadImage(first);
        const int Across = 5;
        int rows = (names.Length + Across - 1) / Across;
        Image sheet = Raylib.GenImageColor(w * Across, h * rows, Color.Black);
        for (int i = 0; i < names.Length; i++)
        {
            Image shot = Raylib.LoadImage(Path.Combine(folder, names[i] + ".png"));
            Raylib.ImageResize(ref shot, w, h);
            Raylib.ImageDraw(ref sheet, shot, new Rectangle(0, 0, w, h), new Rectangle(i % Across * w, i / Across * h, w, h), Color.White);
            Raylib.UnloadImage(shot);
        }

        string path = Path.Combine(folder, "sheet.png");
        Raylib.ExportImage(sheet, path);
        Raylib.UnloadImage(sheet);
        output.WriteLine(path);
    }

    private static GameObject Rider(GameScene scene)
    {
        foreach (GameObject root in scene.Roots)
        {
            if (root.GetComponent<Quillmore.Engine.Animation.SkeletonAnimation>() is { } s && s.Data.Name == Skeletons.Rider)
            {
                return root;
            }
        }

        throw new InvalidOperationException("no rider");
    }

    /// <summary>Puts a road object just ahead of the bike, where it will ride over it.</summary>
    private static void Drop(GameScene scene, string prefab, float ahead)
    {
        GameObject rider = Rider(scene);
        Vector2 up = rider.Up;
        scene.Instantiate(prefab, rider.Position + new Vector3(up.X, up.Y, 0f) * ahead);
    }

    private static bool Effect(GameScene scene, string sprite)
    {
        foreach (GameObject child in Rider(scene).Children)
        {
            if (child.ActiveSelf && child.GetComponent<SpriteRenderer>() is { } s && s.Sprite == sprite)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HeartJustLost(GameScene scene) => scene.Find("hp3") is { } heart
        && heart.GetComponent<Quillmore.Engine.Widgets.UiImage>() is { Sprite: Sprites.HeartOff };
}

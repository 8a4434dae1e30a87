using System.Globalization;

namespace Quillmore.Bench;

/// <summary>Options of the window benchmarks: window size, how long, what to save.</summary>
public sealed class BenchOptions
{
    public int Width { get; private set; } = 720;
    public int Height { get; private set; } = 1280;

    /// <summary>Frames to measure; when 0, <see cref="Seconds"/> decides.</summary>
    public int Frames { get; private set; }
    public double Seconds { get; private set; } = 60;
    public int Sprites { get; private set; } = 60;

    /// <summary>Frames per second to hold (0: as fast as it goes).</summary>
    public int TargetFps { get; private set; }
    public string? ShotPath { get; private set; }

    /// <summary>The player's colour vision and calm motion, for the pictures of a ride.</summary>
    public Quillmore.Game.Settings.ColourVision Vision { get; private set; }

    public bool Calm { get; private set; }

    /// <summary>A ride record kept as the best, whose ghost rides along (the draw benchmark).</summary>
    public string? GhostPath { get; private set; }

    /// <summary>Leave the C library's allocator as it is (to measure what the game's tuning saves).</summary>
    public bool DefaultAllocator { get; private set; }

    public static BenchOptions Parse(string[] args, int from)
    {
        var options = new BenchOptions();
        for (int i = from; i < args.Length; i++)
        {
            string value = i + 1 < args.Length ? args[i + 1] : string.Empty;
            switch (args[i])
            {
                case "--size":
                    string[] parts = value.Split('x');
                    options.Width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                    options.Height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    i++;
                    break;
                case "--frames":
                    options.Frames = int.Parse(value, CultureInfo.InvariantCulture);
                    i++;
                    break;
                case "--seconds":
                    options.Seconds = double.Parse(value, CultureInfo.InvariantCulture);
                    i++;
                    break;
                case "--sprites":
                    options.Sprites = int.Parse(value, CultureInfo.InvariantCulture);
                    i++;
                    break;
                case "--fps":
                    options.TargetFps = int.Parse(value, CultureInfo.InvariantCulture);
                    i++;
                    break;
                case "--default-allocator":
                    options.DefaultAllocator = true;
                    break;
                case "--vision":
                    options.Vision = value switch
                    {
                        "red-green" => Quillmore.Game.Settings.ColourVision.RedGreen,
                        "blue-yellow" => Quillmore.Game.Settings.ColourVision.BlueYellow,
                        "off" => Quillmore.Game.Settings.ColourVision.Off,
                        _ => throw new ArgumentException("--vision is off, red-green or blue-yellow"),
                    };
                    i++;
                    break;
                case "--calm":
                    options.Calm = true;
                    break;
                case "--shot":
                    options.ShotPath = value;
                    i++;
                    break;
                case "--ghost":
                    options.GhostPath = value;
                    i++;
                    break;
                default:
                    throw new ArgumentException("unknown benchmark option " + args[i]);
            }
        }

        return options;
    }

    /// <summary>Whether the measured run is over after this many frames and seconds.</summary>
    public bool Done(int frames, double seconds) => Frames > 0 ? frames >= Frames : seconds >= Seconds;
}

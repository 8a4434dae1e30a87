using System.Diagnostics;
using System.Globalization;
using Quillmore.Engine.Logging;

namespace Quillmore.Desktop;

/// <summary>When drawing runs free (no vsync), says every few seconds how many pictures a second it drew.</summary>
public sealed class DrawRate
{
    private const double ReportSeconds = 5.0;
    private readonly ILog _log;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _frames;

    public DrawRate(ILog log) => _log = log;

    public void Drawn()
    {
        _frames++;
        double seconds = _clock.Elapsed.TotalSeconds;
        if (seconds >= ReportSeconds)
        {
            _log.Write(string.Create(CultureInfo.InvariantCulture, $"drawing: {_frames / seconds:0} frames per second"));
            _frames = 0;
            _clock.Restart();
        }
    }
}

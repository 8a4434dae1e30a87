using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

namespace Quillmore.Game.Services.Analytics;

/// <summary>
/// The desktop's analytics service: every event is one JSON line appended to analytics.jsonl in the
/// data folder, {"time": local time, "name": ..., "params": {...}}, parameters in the order sent.
/// Fire and forget: an event that cannot be written (a full disk, a folder or a named pipe in the
/// file's place) is dropped and the game goes on; the log says so once per spell of failures.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly string _path;
    private readonly IClock _clock;
    private readonly ILog _log;
    private bool _failing;

    public JsonLinesAnalytics(string dataDir, IClock clock, ILog log)
    {
        _path = Path.Combine(dataDir, FileName);
        _clock = clock;
        _log = log;
    }

    public void Send(string name, params (string Key, int Value)[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteStartObject("params");
            foreach ((string key, int value) in parameters)
            {
                json.WriteNumber(key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        try
        {
            SmallFile.RefuseSpecial(_path);
            using var file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.WriteTo(file);
            _failing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                _failing = true;
                _log.Write($"analytics: cannot write {_path} ({error.Message}); events are dropped until it can be");
            }
        }
    }

    /// <summary>Every event written so far, as (name, raw JSON line), for checks and tools.</summary>
    public static IReadOnlyList<string> ReadLines(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        return File.Exists(path) ? File.ReadAllLines(path, Encoding.UTF8) : [];
    }
}

using System.Globalization;
using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;

namespace Quillmore.Game.Replays;

/// <summary>
/// The kept rides in the data folder's <c>rides</c> folder, one record a file, read when the game starts.
/// A file that is not a sound record of ours (damaged, cut off, a newer game's) is skipped with one log
/// line and left where it is; of our own records, those that fall out of the ten best go when a ride is kept.
/// </summary>
public sealed class RideFolder : IRideArchive
{
    public const string FolderName = "rides";

    private readonly string _folder;
    private readonly ILog _log;
    private List<KeptRide> _rides;

    public RideFolder(string dataDir, ILog log)
    {
        _folder = Path.Combine(dataDir, FolderName);
        _log = log;
        _rides = Load();
    }

    public IReadOnlyList<KeptRide> Rides => _rides;

    public string Folder => _folder;

    public void Keep(RideRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        string name = FreeName(record.Date);
        try
        {
            Directory.CreateDirectory(_folder);
            AtomicFile.Write(Path.Combine(_folder, name), RideRecordFormat.Write(record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept for this run only; the rides already on disk stay as they are.
            _log.Write($"rides: {name} could not be written ({OneLine.Cut(e.Message)}); it is kept until the game ends");
        }

        (List<KeptRide> stay, List<KeptRide> go) = RideRanking.Add(_rides, new KeptRide(name, record));
        _rides = stay;
        foreach (KeptRide gone in go)
        {
            try
            {
                File.Delete(Path.Combine(_folder, gone.Name));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Write($"rides: {gone.Name} could not be removed ({OneLine.Cut(e.Message)})");
            }
        }
    }

    private List<KeptRide> Load()
    {
        var rides = new List<KeptRide>();
        IEnumerable<string> files;
        try
        {
            files = Directory.Exists(_folder) ? Directory.GetFiles(_folder, "*" + RideRecordFile.Extension) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"rides: the folder {_folder} cannot be read ({OneLine.Cut(e.Message)})");
            return rides;
        }

        foreach (string path in files.Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(path);
            try
            {
                rides.Add(new KeptRide(name, RideRecordFile.Read(path)));
            }
            catch (RideRecordException e)
            {
                _log.Write($"rides: {name} skipped: {OneLine.Cut(e.Message)}");
            }
        }

        rides.Sort(RideRanking.Compare);
        return rides;
    }

    /// <summary>Named for when the ride started; a second ride of the same second gets a number.</summary>
    private string FreeName(DateTime date)
    {
        string stem = "ride-" + date.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = stem + RideRecordFile.Extension;
        for (int n = 2; File.Exists(Path.Combine(_folder, name)) || _rides.Exists(r => r.Name == name); n++)
        {
            name = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + RideRecordFile.Extension;
        }

        return name;
    }
}

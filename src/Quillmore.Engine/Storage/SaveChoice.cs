namespace Quillmore.Engine.Storage;

/// <summary>
/// A save and its last good copy, read and checked without changing anything: which of the two a start
/// goes by. The save itself while it is sound; else the copy, if it is sound (it is written with every
/// save, so it holds the same or, after a kill between the two, the save before); else the save as it is,
/// to be dealt with by its own faults. A copy is trusted only whole: one with a value that fails its
/// check is no better than the save. The store acts on the choice; the listing reports it.
/// </summary>
public sealed class SaveChoice
{
    /// <summary>Beside the save, named after it: <c>prefs.json.bak</c>.</summary>
    public const string CopySuffix = ".bak";

    private SaveChoice(CheckedSave save, CheckedSave copy, string copyPath)
    {
        Save = save;
        CopyRead = copy;
        CopyPath = copyPath;
    }

    public CheckedSave Save { get; }

    /// <summary>The last good copy as read, sound or not.</summary>
    public CheckedSave CopyRead { get; }

    /// <summary>The last good copy, when the start goes back to it; null when it goes by the save.</summary>
    public CheckedSave? Copy => Save.Condition != SaveCondition.Sound && CopyRead.Condition == SaveCondition.Sound ? CopyRead : null;

    public string CopyPath { get; }

    public bool FallsBack => Copy is not null;

    /// <summary>A copy there that cannot be trusted: to be put aside, so the next save can write it anew.</summary>
    public bool CopyUnusable => CopyRead.Condition is not (SaveCondition.Sound or SaveCondition.Missing);

    public static string CopyPathOf(string savePath) => savePath + CopySuffix;

    public static SaveChoice Read(string path, ValueTagger? tagger)
    {
        string copyPath = CopyPathOf(path);
        return new SaveChoice(CheckedSave.Read(path, tagger), CheckedSave.Read(copyPath, tagger), copyPath);
    }

    /// <summary>What is wrong with the save, as a log line or the listing says it ("could not be read (not JSON: …)").</summary>
    public string SaveFault => Fault(Save);

    /// <summary>What is wrong with the copy, said the same way.</summary>
    public string CopyFault => Fault(CopyRead);

    private static string Fault(CheckedSave save) => save.Condition switch
    {
        SaveCondition.Missing => "is missing",
        SaveCondition.Unreadable => $"could not be read ({save.Problem})",
        SaveCondition.Unverifiable => "holds no value that passes its integrity check (its installation key is new, damaged or another installation's)",
        SaveCondition.Damaged => "has values that cannot be used",
        _ => "is sound",
    };
}

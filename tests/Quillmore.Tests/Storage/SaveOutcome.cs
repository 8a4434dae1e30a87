namespace Quillmore.Tests.Storage;

/// <summary>What opening a damaged save must do with it.</summary>
public enum SaveOutcome
{
    /// <summary>Nothing is wrong after all: every value is read, nothing is put aside.</summary>
    Kept,

    /// <summary>One value is unusable: the file is copied aside as it was, then only that value is dropped.</summary>
    ValueDropped,

    /// <summary>The save cannot be used as a whole: it is moved aside and the store starts fresh.</summary>
    MovedAside,

    /// <summary>The save cannot be read or checked: it is moved aside and its last good copy's values are taken.</summary>
    FellBack,
}

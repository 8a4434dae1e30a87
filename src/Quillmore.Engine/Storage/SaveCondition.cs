namespace Quillmore.Engine.Storage;

/// <summary>What a save file turned out to be when read.</summary>
public enum SaveCondition
{
    /// <summary>No file: a fresh start.</summary>
    Missing,

    /// <summary>Every value is usable.</summary>
    Sound,

    /// <summary>Some values are usable; others are not and are to be dropped.</summary>
    Damaged,

    /// <summary>It holds values, but none of them passes its integrity check: the key does not belong to it.</summary>
    Unverifiable,

    /// <summary>Not a save at all: not JSON, not of the save's shape, too large, a folder, or not readable.</summary>
    Unreadable,
}

namespace Quillmore.Tests.Storage;

/// <summary>
/// One way a save gets damaged, as a player's editor, a disk or a hostile tester does it.
/// </summary>
/// <param name="File">The save file it concerns (prefs.json or local.json).</param>
/// <param name="Apply">Damages the data folder: the file named (the save, or its copy), or the key.</param>
/// <param name="Outcome">What the store must do on opening when the save has no sound copy to go back to.</param>
/// <param name="Dropped">The value that is lost, for <see cref="SaveOutcome.ValueDropped"/>.</param>
/// <param name="KeyAside">Whether the installation key itself is damaged and must be moved aside.</param>
/// <param name="ToKey">Whether the damage is to the key, which the copy's checks need as much as the save's.</param>
public sealed record SaveDamage(string File, Action<string, string> Apply, SaveOutcome Outcome, string? Dropped = null, bool KeyAside = false,
    bool ToKey = false);

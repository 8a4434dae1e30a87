namespace Quillmore.Tests.Storage;

/// <summary>
/// One way a save gets damaged, as a player's editor, a disk or a hostile tester does it.
/// </summary>
/// <param name="File">The save file it concerns (prefs.json or local.json).</param>
/// <param name="Apply">Damages the data folder.</param>
/// <param name="Outcome">What the store must do on opening.</param>
/// <param name="Dropped">The value that is lost, for <see cref="SaveOutcome.ValueDropped"/>.</param>
/// <param name="KeyAside">Whether the installation key itself is damaged and must be moved aside.</param>
public sealed record SaveDamage(string File, Action<string> Apply, SaveOutcome Outcome, string? Dropped = null, bool KeyAside = false);

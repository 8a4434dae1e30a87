namespace Quillmore.Game.Economy;

/// <summary>The loaded bike catalogue: its records in bike-index order and the text they came from.</summary>
public sealed record Catalogue(PlayerLevelData.Attribute[] Records, string Text);

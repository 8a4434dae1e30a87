namespace Quillmore.Game.Economy;

/// <summary>The loaded bike catalogue: its records in bike-index order and the text they came from.</summary>
public sealed record Catalogue(PlayerLevelData.Attribute[] Records, string Text)
{
    /// <summary>Reads and checks the catalogue file; a fault is a <see cref="CatalogueError"/> naming it.</summary>
    public static Catalogue Load(string path)
    {
        string text = CatalogueLoader.ReadText(path);
        return new Catalogue(CatalogueLoader.Parse(text, path), text);
    }
}

namespace Quillmore.Game.Economy;

/// <summary>The loaded bike catalogue: its records in bike-index order and the text they came from.</summary>
public sealed class Catalogue
{
    public const string LoadedLogPrefix = "JSON Level : ";

    private readonly BikeRecord[] _bikes;

    public Catalogue(IReadOnlyList<BikeRecord> bikes, string text)
    {
        ArgumentNullException.ThrowIfNull(bikes);
        ArgumentNullException.ThrowIfNull(text);
        _bikes = [.. bikes];
        Text = text;
    }

    /// <summary>The catalogue file as read, logged once when the game starts.</summary>
    public string Text { get; }

    public int Count => _bikes.Length;

    public IReadOnlyList<BikeRecord> Bikes => _bikes;

    /// <summary>Reads and checks the catalogue file; a fault is a <see cref="CatalogueException"/> naming it.</summary>
    public static Catalogue Load(string path)
    {
        string text = CatalogueLoader.ReadText(path);
        return new Catalogue(CatalogueLoader.Parse(text, path), text);
    }

    public bool Contains(int index) => index >= 0 && index < _bikes.Length;

    /// <summary>The record of a bike index; callers pass indices inside the catalogue.</summary>
    public BikeRecord Bike(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _bikes.Length);
        return _bikes[index];
    }
}

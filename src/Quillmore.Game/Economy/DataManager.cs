/*
 * Serves bike records by their position in the array passed to the constructor; callers can test
 * an index with Contains before fetching, since a bad one throws.
 */
using Quillmore.Engine.Scene;

namespace Quillmore.Game.Economy;

/// <summary>Holds the bike catalogue for the scene, loaded before the window opens.</summary>
public sealed class DataManager : Behaviour
{
    private const string LoadedLogPrefix = "JSON Level : ";

    private readonly PlayerLevelData.Attribute[] _bikes;
    private readonly string _catalogueText;

    /// <param name="catalogueText">The catalogue file as read, logged on waking.</param>
    public DataManager(PlayerLevelData.Attribute[] bikes, string catalogueText)
    {
        ArgumentNullException.ThrowIfNull(bikes);
        ArgumentNullException.ThrowIfNull(catalogueText);
        // Kept by reference, not copied: later writes to the array or a record's public fields
        // show in lookups here.
        _bikes = bikes;
        _catalogueText = catalogueText;
    }

    public int Count => _bikes.Length;

    public override void Awake() => Log(LoadedLogPrefix + _catalogueText);

    public bool Contains(int index) => index >= 0 && index < _bikes.Length;

    /// <summary>
    /// With three bikes, 0 to 2 return a record, while -1 and 3 throw ArgumentOutOfRangeException.
    /// </summary>
    public PlayerLevelData.Attribute GetPlayerCurrentLevelData(int levelIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(levelIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(levelIndex, _bikes.Length);
        return _bikes[levelIndex];
    }
}

using Quillmore.Engine.Scene;

namespace Quillmore.Game.Economy;

public sealed class DataManager : Behaviour
{
    private readonly PlayerLevelData.Attribute[] _records;
    private readonly string _text;

    public DataManager(PlayerLevelData.Attribute[] records, string text)
    {
        _records = records;
        _text = text;
    }

    public int Count => _records.Length;

    public override void Awake() => Log("JSON Level : " + _text);

    public bool Contains(int index) => index >= 0 && index < _records.Length;

    public PlayerLevelData.Attribute GetPlayerCurrentLevelData(int levelIndex) => _records[levelIndex];
}

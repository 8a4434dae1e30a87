namespace Quillmore.Game.Services.Analytics;

/// <summary>Analytics that go nowhere: a replay's own scene reports nothing.</summary>
public sealed class NoAnalytics : IAnalytics
{
    public void Send(string name, params (string Key, int Value)[] parameters)
    {
    }
}

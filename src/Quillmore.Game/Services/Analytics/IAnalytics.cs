namespace Quillmore.Game.Services.Analytics;

/// <summary>Custom events with integer parameters, fire and forget.</summary>
public interface IAnalytics
{
    void Send(string name, params (string Key, int Value)[] parameters);
}

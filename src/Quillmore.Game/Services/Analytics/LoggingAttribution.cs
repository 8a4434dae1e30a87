using Quillmore.Engine.Logging;

namespace Quillmore.Game.Services.Analytics;

/// <summary>The desktop's attribution service: it only says, in one log line, that it started. The key never shows.</summary>
public sealed class LoggingAttribution : IAttribution
{
    private readonly ILog _log;
    private string _applicationId = string.Empty;
    private bool _hasKey;

    public LoggingAttribution(ILog log) => _log = log;

    public bool Started { get; private set; }

    public void SetDeveloperKey(string developerKey) => _hasKey = developerKey.Length > 0;

    public void SetApplicationId(string applicationId) => _applicationId = applicationId;

    public void Start(string developerKey, string callbackObjectName)
    {
        Started = true;
        _log.Write($"attribution: started for {_applicationId} ({(_hasKey ? "developer key set" : "no developer key")}), callbacks to {callbackObjectName}");
    }
}

namespace Quillmore.Game.Services.Analytics;

/// <summary>Starts the attribution service once at launch: the key, the application, then the start itself.</summary>
public sealed class AttributionStart
{
    private readonly IAttribution _attribution;
    private readonly AttributionSettings _settings;

    public AttributionStart(IAttribution attribution, AttributionSettings settings)
    {
        _attribution = attribution;
        _settings = settings;
    }

    public void Start()
    {
        _attribution.SetDeveloperKey(_settings.DeveloperKey);
        _attribution.SetApplicationId(_settings.ApplicationId);
        _attribution.Start(_settings.DeveloperKey, _settings.CallbackObject);
    }
}

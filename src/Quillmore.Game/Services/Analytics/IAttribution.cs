namespace Quillmore.Game.Services.Analytics;

/// <summary>The attribution service, started once at launch.</summary>
public interface IAttribution
{
    void SetDeveloperKey(string developerKey);

    void SetApplicationId(string applicationId);

    void Start(string developerKey, string callbackObjectName);
}

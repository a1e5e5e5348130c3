namespace Mishap.Platform.Outside;

/// <summary>The service that learns which campaign brought a player.</summary>
public interface IAttribution
{
    void Start(AttributionConfig config);

    void Track(string name, string token);

    /// <summary>Asks the service to erase what it knows of this device.</summary>
    void ForgetMe();
}

using System.Xml;
using System.Xml.Linq;
using Mishap.Platform.Outside;

namespace Mishap.Game.Services;

/// <summary>Asks the geolocation service of the profile for the player's country. Start a lookup on the game's thread.</summary>
public static class GetLocationByIPAddress
{
    /// <summary>The country code; or null, after calling <paramref name="failureCallback"/> on any thread.</summary>
    public static async Task<string?> GetCountryCodeAsync(Action? failureCallback = null)
    {
        try
        {
            if (CountryIn(await GetGeoXMLAsync().ConfigureAwait(false)) is { Length: > 0 } code) return code;
        }
        catch (Exception fault) when (fault is HttpRequestException or OperationCanceledException or XmlException
            or UriFormatException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // An endpoint that is unset, unreachable, slow or garbled all mean the same: the country is unknown.
        }
        failureCallback?.Invoke();
        return null;
    }

    public static Task<string> GetGeoXMLAsync()
    {
        var settings = OutsideServices.Current.Settings;
        return WebText.GetAsync(new Uri(new Uri(settings.GeoEndpoint), "/"), TimeSpan.FromSeconds(settings.GeoTimeLimit));
    }

    private static string? CountryIn(string answer)
    {
        using var reader = XmlReader.Create(new StringReader(answer), new() { DtdProcessing = DtdProcessing.Prohibit });
        var element = XDocument.Load(reader).Descendants().FirstOrDefault(each => each.Name.LocalName == "countrycode");
        return (element?.FirstNode as XText)?.Value;
    }
}

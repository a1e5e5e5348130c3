using Mishap.Platform.Resources;

namespace Mishap.Platform.Outside;

/// <summary>
/// The device that the game believes it runs on, and its accounts with outside services. All are empty by default.
/// </summary>
public sealed record OutsideSettings
{
    private static readonly AdUnit NoUnit = new("", "");

    public DeviceKind Device { get; init; }
    public bool Online { get; init; }
    public string AppIdentifier { get; init; } = "";

    /// <summary>Whether the stand-in ad service places the player in the consent region.</summary>
    public bool ConsentApplies { get; init; }

    /// <summary>Seconds until the stand-in ad service reports that it is up; "never" in the data for a service that never does.</summary>
    public float AdServiceStartsAfter { get; init; } = 1;

    public AdUnit Interstitial { get; init; } = NoUnit;
    public AdUnit Rewarded { get; init; } = NoUnit;
    public AdUnit Banner { get; init; } = NoUnit;
    public AdUnit CrossPromo { get; init; } = NoUnit;
    public CrossPromoArea CrossPromoArea { get; init; }

    public string AttributionAppToken { get; init; } = "";

    /// <summary>By event name: the token for every other system, and the one for Android.</summary>
    public IReadOnlyDictionary<string, (string Other, string Android)> AttributionTokens { get; init; } =
        new Dictionary<string, (string, string)>();

    public string AnalyticsAppId { get; init; } = "";
    public string AnalyticsAppIdChinese { get; init; } = "";
    public string ShareUrl { get; init; } = "";
    public string GeoEndpoint { get; init; } = "";
    public float GeoTimeLimit { get; init; } = 5;

    /// <summary>The publisher's pages for friends, short messages, the web site, videos and photos; empty where it has none.</summary>
    public IReadOnlyList<string> PublisherLinks { get; init; } = [];

    /// <summary>The ad networks of the build, in one line, and the addresses of their privacy policies.</summary>
    public string AdPartners { get; init; } = "";
    public IReadOnlyList<string> PrivacyLinks { get; init; } = [];

    /// <exception cref="DataException">A key is unknown or its value is malformed.</exception>
    public static OutsideSettings Read(DataNode node) => node.Entries.Aggregate(new OutsideSettings(), With);

    private static OutsideSettings With(OutsideSettings settings, KeyValuePair<string, DataNode> entry)
    {
        var value = entry.Value;
        return entry.Key switch
        {
            "device" => settings with { Device = value.Choice<DeviceKind>() },
            "online" => settings with { Online = value.Flag },
            "appIdentifier" => settings with { AppIdentifier = value.Text },
            "consentApplies" => settings with { ConsentApplies = value.Flag },
            "adServiceStartsAfter" => settings with
            {
                AdServiceStartsAfter = value.Text == "never" ? float.PositiveInfinity : value.Number,
            },
            "interstitial" => settings with { Interstitial = ReadUnit(value) },
            "rewarded" => settings with { Rewarded = ReadUnit(value) },
            "banner" => settings with { Banner = ReadUnit(value) },
            "crossPromo" => settings with { CrossPromo = ReadUnit(value) },
            "crossPromoArea" => settings with { CrossPromoArea = ReadArea(value) },
            "attributionAppToken" => settings with { AttributionAppToken = value.Text },
            "attributionTokens" => settings with
            {
                AttributionTokens = value.Entries.ToDictionary(token => token.Key, token => ReadPair(token.Value)),
            },
            "analyticsAppId" => settings with { AnalyticsAppId = value.Text },
            "analyticsAppIdChinese" => settings with { AnalyticsAppIdChinese = value.Text },
            "shareUrl" => settings with { ShareUrl = value.Text },
            "geoEndpoint" => settings with { GeoEndpoint = value.Text },
            "geoTimeLimit" => settings with { GeoTimeLimit = value.Number },
            "publisherLinks" => settings with { PublisherLinks = [.. value.Items.Select(link => link.Text)] },
            "adPartners" => settings with { AdPartners = value.Text },
            "privacyLinks" => settings with { PrivacyLinks = [.. value.Items.Select(link => link.Text)] },
            _ => throw value.Fault($"unknown key '{entry.Key}'"),
        };
    }

    private static AdUnit ReadUnit(DataNode node)
    {
        var (ios, android) = ReadPair(node);
        return new AdUnit(ios, android);
    }

    private static (string, string) ReadPair(DataNode node) => node.OneOrMany switch
    {
        [var both] => (both.Text, both.Text),
        [var first, var second] => (first.Text, second.Text),
        _ => throw node.Fault("expected one value, or [iOS, Android]"),
    };

    private static CrossPromoArea ReadArea(DataNode node) => node.Items is [var x, var y, var width, var height, var turn]
        ? new CrossPromoArea(x.Number, y.Number, width.Number, height.Number, turn.Number)
        : throw node.Fault("expected [x, y, width, height, rotation]");
}

namespace Mishap.Platform.Outside;

/// <summary>What the ad service says about one ad. The error code is 0 unless something failed.</summary>
public readonly record struct AdNotice(string Unit, string Placement = "", string Network = "", int ErrorCode = 0);

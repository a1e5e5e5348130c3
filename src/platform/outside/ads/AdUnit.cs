namespace Mishap.Platform.Outside;

/// <summary>The names under which the ad service knows one kind of our ads.</summary>
public readonly record struct AdUnit(string Ios, string Android);

namespace Mishap.Game.Prototype;

/// <summary>What the prototype's phone man can be told to do.</summary>
public enum PhoneManAni { Jolt = 1, Death, Surprise }

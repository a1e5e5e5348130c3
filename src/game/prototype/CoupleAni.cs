namespace Mishap.Game.Prototype;

/// <summary>What the prototype's couple can be told to do.</summary>
public enum CoupleAni { Kiss = 1, Drink, Death, Gaze }

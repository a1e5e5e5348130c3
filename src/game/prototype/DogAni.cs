namespace Mishap.Game.Prototype;

/// <summary>What the prototype's dog can be told to do.</summary>
public enum DogAni { Idle = 1, Eat, Run }

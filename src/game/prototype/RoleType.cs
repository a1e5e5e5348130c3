namespace Mishap.Game.Prototype;

/// <summary>Which part a <see cref="CheckCollition"/> plays.</summary>
public enum RoleType { Couple, Dog, PhoneMan, Knife }

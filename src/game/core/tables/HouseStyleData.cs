namespace Mishap.Game.Core;

/// <summary>One look of a part of the house. <paramref name="UnlockType"/> is 0 for coins and 1 for a video.</summary>
public sealed record HouseStyleData(string KindsName, int ID_Small, int UnlockType, int Price);

namespace Mishap.Game.Prototype;

/// <summary>The tags by which the prototype scene knows its items and triggers.</summary>
public static class Tags
{
    public const string Soap = "soap", Towel = "towel", Wine = "wine", Chicken = "chicken", Knife = "knife";
    public const string Stick = "stick", Charge = "charge", PhoneMan = "phoneMan", Hu = "hu";
}

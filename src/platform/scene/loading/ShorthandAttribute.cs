namespace Mishap.Platform.Scene;

/// <summary>Gives a component a key that both adds it to an object and sets its main member, as <c>sprite: ball</c> does.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ShorthandAttribute(string key, string member) : Attribute
{
    public string Key { get; } = key;
    public string Member { get; } = member;
}

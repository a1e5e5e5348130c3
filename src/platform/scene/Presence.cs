using System.Diagnostics.CodeAnalysis;

namespace Mishap.Platform.Scene;

public static class Presence
{
    /// <summary>False for a reference that is unset, and for one whose object has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };
}

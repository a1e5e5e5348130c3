using Mishap.Platform.Scene;

namespace Mishap.Platform.Physics;

/// <summary>The colliders below this object make contacts only with each other.</summary>
public sealed class ContactZone : Component;

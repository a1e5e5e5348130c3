using Mishap.Platform.Scene;

namespace Mishap.Platform.Physics;

/// <summary>What a ray met, and where on its front face.</summary>
public readonly record struct Hit(SceneObject Object, Vector3 Point);

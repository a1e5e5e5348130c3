using Mishap.Platform.Rendering;

namespace Mishap.Platform.Skeletons;

/// <summary>Collects the pictures of one skeleton, with the names of the parts that draw them.</summary>
internal sealed class Surveyor(List<Picture> into, Skeleton owner, Area clip, string prefix = "")
{
    /// <summary>The same, for a skeleton that is a prop of this one.</summary>
    public Surveyor Within(string part) => new(into, owner, clip, $"{prefix}{part}/");

    /// <param name="area">In the puppet's space.</param>
    /// <param name="place">From the puppet's space to the world.</param>
    /// <param name="age">Given for an effect.</param>
    public void Add(string part, Sprite? sprite, Area area, Matrix3x2 place, float alpha, float? age = null)
    {
        if (alpha <= 0 || area.Transformed(place).Within(clip) is not { } seen) return;
        var kind = sprite != null ? PictureKind.Sprite : age != null ? PictureKind.Effect : PictureKind.Shape;
        into.Add(new Picture(owner, prefix + part, sprite, seen, alpha, kind, age ?? 0));
    }
}

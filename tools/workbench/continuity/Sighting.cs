using Mishap.Platform.Rendering;

namespace Mishap.Workbench.Continuity;

/// <summary>A picture of one frame as the watch keeps it.</summary>
/// <param name="Thing">The item's sprite, for a picture of an item or of a prop that stands for one.</param>
/// <param name="IsItem">Drawn by the item's own object or a clone of it, not by an actor.</param>
/// <param name="Index">Its place in the order of drawing, back to front.</param>
internal sealed record Sighting(Picture Picture, Sprite? Thing, bool IsItem, bool StandsIn, int Index)
{
    public (Renderer, string?, Sprite?) Identity => (Picture.Owner, Picture.Part, Picture.Sprite);

    public Area Bounds => Picture.Bounds;

    public float Size => Bounds.Size.X * Bounds.Size.Y;

    public string Name => Picture.Part is { } part ? $"{Picture.Owner.Object.Name}.{part}" : Picture.Owner.Object.Path;

    /// <summary>The share of another area that this one covers.</summary>
    public float Covers(Area other) =>
        Bounds.Within(other) is { } common && other.Size.X * other.Size.Y > 0
            ? common.Size.X * common.Size.Y / (other.Size.X * other.Size.Y)
            : 0;
}

/// <summary>All that a frame showed of a level.</summary>
internal sealed record Sightings(long Frame, double Time, List<Sighting> All)
{
    /// <summary>Where in the world the pointer was held down or let go in this frame, if it was.</summary>
    public Vector2? PointerAt { get; init; }

    public Dictionary<(Renderer, string?, Sprite?), Sighting> ById { get; } = All.DistinctBy(each => each.Identity)
        .ToDictionary(each => each.Identity);
}

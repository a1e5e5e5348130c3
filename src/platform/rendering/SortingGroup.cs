using Mishap.Platform.Scene;

namespace Mishap.Platform.Rendering;

/// <summary>Sorts everything on and below its object among itself, and then as one against the rest.</summary>
[Shorthand("group", nameof(GroupOrder))]
public class SortingGroup : Component
{
    [SceneData] public int GroupOrder { get; set; }
}

using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>The souls of one accident. The second and third are copies that hang below the first and go where it goes.</summary>
public sealed class Souls : Behaviour
{
    private const float FullSize = 0.8f;
    private static readonly float[] PlacesInRow = [1.84f, 3.7f];

    [SceneData] private Skeleton skeAni_soul = null!;
    [SceneData] private float soulBornTime = 1;

    public SceneObject First => skeAni_soul.Object;
    public int Count => 1 + First.Children.Count;

    /// <summary>Grows a soul at each point, the later ones after their delays, and reports when the last has grown.</summary>
    public void Raise(IReadOnlyList<SceneObject> points, float[] delays, Action grown)
    {
        First.Position = points[0].Position;
        First.LocalScale = Vector3.Zero;
        First.Show();
        var growth = First.ScaleTo(FullSize, soulBornTime);
        if (points.Count == 1) growth.OnComplete(grown);

        for (int i = 1; i < points.Count; i++)
        {
            var copy = First.Clone();
            copy.Position = points[i].Position;
            Run(WaitResetCloneParent(copy, delays[i - 1], i == points.Count - 1 ? grown : null));
        }
    }

    /// <summary>Grows one soul, or a pair that face each other, from a single point.</summary>
    public void RaiseTogether(SceneObject point, int count, Action grown)
    {
        First.Position = point.Position;
        First.Show();
        if (count == 2)
        {
            var copy = First.Clone();
            copy.SetParent(First);
            (copy.LocalPosition, copy.LocalScale) = (new Vector3(PlacesInRow[0], 0, 0), new Vector3(-1, 1, 1));
        }
        First.LocalScale = Vector3.Zero;
        First.ScaleTo(1, soulBornTime).OnComplete(grown);
    }

    /// <param name="rowShift">How far to the left of the place a row of souls begins.</param>
    public void LineUpAt(Vector3 place, float seconds, float rowShift = 0.8f)
    {
        First.MoveTo(Count > 1 ? place.Shifted(-rowShift, 0) : place, seconds);
        foreach (var (copy, x) in First.Children.Zip(PlacesInRow)) copy.LocalMoveTo(new Vector3(x, 0, 0), seconds);
    }

    public void FadeAway(float seconds)
    {
        foreach (var soul in First.AllBelow<Skeleton>()) soul.Object.Get<AniCollection>()?.TriggerFadeToZero(soul, seconds);
    }

    public void DropCopies()
    {
        foreach (var copy in First.Children) copy.Destroy();
    }

    private IEnumerable<Wait> WaitResetCloneParent(SceneObject copy, float delay, Action? grown)
    {
        yield return Seconds(delay);

        var birthplace = copy.Position;
        copy.SetParent(First);
        copy.LocalScale = Vector3.Zero;
        // Below a soul that is itself still growing, the copy would be carried far from its victim.
        var growth = copy.ScaleTo(1, soulBornTime).OnUpdate(() => copy.Position = birthplace);
        if (grown != null) growth.OnComplete(grown);
    }
}

using Mishap.Game.LevelScene;
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using static System.FormattableString;

namespace Mishap.Workbench.Continuity;

/// <summary>
/// Watches a level frame by frame, as a player sees it, for the two faults of continuity that a machine can find: a
/// picture of an item drawn twice at once (the item at home while an actor shows it in the hand), and one that goes
/// with nothing to explain it: no effect starting near it, no way off the stage, nothing in front, no fading or
/// shrinking, and nothing in its place. What it finds it tells once for each item and fault.
/// </summary>
public sealed class ContinuityWatch
{
    /// <summary>Two pictures closer than this, or than a third of their size, read as one thing.</summary>
    private const float SamePlace = 0.35f;

    /// <summary>Frames after a picture has gone in which its cause may still show: a puff that follows, a prop that appears.</summary>
    private const int Lookahead = 12;

    /// <summary>Frames that a prop may take to appear for an item that has gone, before the gap shows.</summary>
    private const int HandOffLag = 2;

    private const float EffectReach = 0.8f, FreshEffectSeconds = 0.4f;

    /// <summary>How far from where an item was a prop that appears as it goes may be and still have taken it.</summary>
    private const float HandReach = 1.5f;
    private const float Covering = 0.6f, Replacing = 0.5f, Faded = 0.4f, Shrunk = 0.3f, Faint = 0.05f;

    /// <summary>A picture as large as this is scenery that everything stands before, not something in front.</summary>
    private const float SceneryArea = 40;

    private readonly Engine engine;
    private readonly LevelBase level;
    private readonly int number;
    private readonly Allowance allowance;
    private readonly Action<Finding> report;
    private readonly List<Picture> survey = [];
    private readonly List<Sightings> recent = [];
    private readonly List<(Sighting Gone, long Frame)> pending = [];
    private readonly HashSet<(Renderer, string?, Sprite?)> fromTheStart = [];
    private readonly Dictionary<(Renderer, string?, Sprite?), float> largest = [];
    private readonly HashSet<(Fault, string)> told = [];
    private readonly Vector3 cameraAt;
    private bool hasEnded;

    /// <param name="report">Told each finding that the allowance does not excuse.</param>
    public ContinuityWatch(Engine engine, LevelBase level, int number, Allowance allowance, Action<Finding> report)
    {
        (this.engine, this.level, this.number, this.allowance, this.report) = (engine, level, number, allowance, report);
        cameraAt = engine.Camera.Object.Position;
    }

    public List<Finding> Findings { get; } = [];

    /// <summary>Takes in the frame that has just been made.</summary>
    public void Look()
    {
        if (hasEnded || (hasEnded = HasLevelEnded())) return;

        var now = Sight();
        if (recent.Count == 0) fromTheStart.UnionWith(now.ById.Keys);
        foreach (var each in now.All.Where(each => each.Thing != null))
            largest[each.Identity] = Math.Max(largest.GetValueOrDefault(each.Identity), each.Size);

        FindDoubles(now);
        if (recent.Count > 0) FindGone(recent[^1], now);
        recent.Add(now);
        if (recent.Count > Lookahead + HandOffLag + 2) recent.RemoveAt(0);
        Resolve(now);
    }

    /// <summary>The camera moving on, a level in its place or its end: from here on what goes is not a fault.</summary>
    private bool HasLevelEnded() =>
        level.Object.IsDestroyed || !level.Object.IsShown || AllController.IfPresent?.CurrentLevel != level
        || Vector3.Distance(engine.Camera.Object.Position, cameraAt) > 0.01f;

    private Sightings Sight()
    {
        survey.Clear();
        engine.Survey(survey);

        var items = level.itemTrans_canMove_list.Where(each => each is { IsDestroyed: false }).ToList();
        var names = items.Select(each => each.Name).ToHashSet();
        var things = items.Select(each => each.Get<SpriteRenderer>()?.Sprite?.Name).OfType<string>().ToHashSet();
        var stands = new Dictionary<(Renderer, string), string>();
        foreach (var handOff in level.Object.AllBelow<HandOff>(inactiveToo: true))
        {
            if (handOff.Object.Get<SpriteRenderer>()?.Sprite?.Name is not { } thing) continue;
            things.Add(thing);
            foreach (var (skeleton, prop) in handOff.Stands) stands[(skeleton, prop)] = thing;
        }

        List<Sighting> all = [];
        foreach (var picture in survey)
        {
            var owner = picture.Owner.Object;
            // The hint's hand drags a ghost of the item, which is no second item.
            if (!owner.IsWithin(level.Object) || owner.FirstAbove<QV_GuideEffect>() != null) continue;
            bool isItem = picture.Part == null && (names.Contains(owner.Name) || owner.Get<HandOff>() != null);
            string? standsFor = picture.Part != null && stands.TryGetValue((picture.Owner, picture.Part), out var linked) ? linked : null;
            string? thing = standsFor ?? (picture.Sprite?.Name is { } name && things.Contains(name) ? name : null);
            all.Add(new Sighting(picture, thing, isItem, standsFor != null, all.Count));
        }
        return new Sightings(engine.Frame, engine.Time, all);
    }

    /// <summary>An item in sight while an actor shows a picture of it elsewhere that was not there from the start.</summary>
    private void FindDoubles(Sightings now)
    {
        foreach (var group in now.All.Where(each => each.Thing != null && each.Picture.Alpha > Faint).GroupBy(each => each.Thing!))
        {
            foreach (var item in group.Where(each => each.IsItem))
            {
                foreach (var other in group.Where(each => !each.IsItem && (each.StandsIn || !fromTheStart.Contains(each.Identity))))
                {
                    float apart = Vector2.Distance(item.Bounds.Centre, other.Bounds.Centre);
                    float size = Math.Min(Math.Max(item.Bounds.Size.X, item.Bounds.Size.Y), Math.Max(other.Bounds.Size.X, other.Bounds.Size.Y));
                    if (apart > Math.Max(SamePlace, size / 3))
                        Tell(Fault.Doubled, group.Key, now.Time, Invariant($"{item.Name} and {other.Name}, {apart:0.0} units apart"));
                }
            }
        }
    }

    /// <summary>Pictures of items that the last frame had and this one lacks, once those that changed hands are set aside.</summary>
    private void FindGone(Sightings before, Sightings now)
    {
        foreach (var group in before.All.Where(each => each.Thing != null && each.Picture.Alpha > Faint).GroupBy(each => each.Thing!))
        {
            var gone = group.Where(each => !now.ById.ContainsKey(each.Identity)).ToList();
            int arrived = now.All.Count(each => each.Thing == group.Key && !before.ById.ContainsKey(each.Identity));
            // A picture that went as another came has changed hands, or sprites, however far apart.
            foreach (var each in gone.Skip(arrived)) pending.Add((each, now.Frame));
        }
    }

    private void Resolve(Sightings now)
    {
        for (int index = pending.Count - 1; index >= 0; index--)
        {
            var (gone, frame) = pending[index];
            if (now.Frame - frame < Lookahead) continue;
            pending.RemoveAt(index);
            int first = recent.FindIndex(each => each.Frame == frame);
            if (first <= 0 || Cause(gone, first) != null) continue;
            Tell(Fault.Vanished, gone.Thing!, recent[first].Time, Invariant(
                $"{gone.Name} at {gone.Bounds.Centre.X:0.0},{gone.Bounds.Centre.Y:0.0} with no effect, exit or cover"));
        }
    }

    /// <summary>What explains that a picture is missing from frame <paramref name="first"/> of the recent ones, if anything.</summary>
    private string? Cause(Sighting gone, int first)
    {
        var (before, after) = (recent[first - 1], recent[first]);
        var reach = new Area(gone.Bounds.Min - new Vector2(EffectReach), gone.Bounds.Max + new Vector2(EffectReach));
        var stage = level.Object.Rect.Transformed(level.Object.WorldMatrix);
        var inset = new Area(stage.Min + new Vector2(0.15f), stage.Max - new Vector2(0.15f));

        if (gone.Picture.Alpha < Faded) return "faded";
        if (gone.Size < Shrunk * largest.GetValueOrDefault(gone.Identity)) return "shrank";
        if (!(inset.Contains(gone.Bounds.Min) && inset.Contains(gone.Bounds.Max))) return "left the stage";
        var arrivals = recent.Skip(first).Take(HandOffLag + 1)
            .SelectMany(frame => frame.All.Where(each => !before.ById.ContainsKey(each.Identity))).ToList();
        if (arrivals.Any(each => each.Thing == gone.Thing)) return "changed hands";
        if (arrivals.Any(each => each.Picture is { Kind: PictureKind.Sprite, Part: not null }
            && Vector2.Distance(each.Bounds.Centre, gone.Bounds.Centre) <= HandReach)) return "taken by an actor";
        if (after.All.Any(each => each.Thing == gone.Thing && each.Covers(gone.Bounds) >= Replacing)) return "still in sight";
        if (recent.Skip(first - 1).Any(frame => frame.All.Any(each => each.Picture.Kind == PictureKind.Effect
            && each.Bounds.Overlaps(reach) && frame.Time - each.Picture.Age >= after.Time - FreshEffectSeconds))) return "an effect";
        foreach (var each in after.All)
        {
            if (each.Thing == gone.Thing || each.Picture.Kind == PictureKind.Effect || each.Size > SceneryArea) continue;
            bool isNew = !before.ById.TryGetValue(each.Identity, out var earlier);
            if (isNew && each.Picture.Kind == PictureKind.Sprite && each.Covers(gone.Bounds) >= Replacing) return "replaced";
            if ((isNew || earlier!.Index > gone.Index) && each.Covers(gone.Bounds) >= Covering) return "covered";
        }
        return null;
    }

    private void Tell(Fault fault, string thing, double time, string detail)
    {
        if (!told.Add((fault, thing))) return;
        var finding = new Finding(number, fault, thing, time, detail);
        if (allowance.Allows(finding)) return;
        Findings.Add(finding);
        report(finding);
    }
}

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

    /// <summary>
    /// Frames after the player has held or let go of an item in which the level may answer by taking it: an actor's prop of
    /// it, or its picture at home in another form, appears as it goes.
    /// </summary>
    private const int PlayerFrames = 6;
    private const float Covering = 0.6f, Replacing = 0.5f, Faded = 0.4f, Shrunk = 0.3f, Faint = 0.05f;

    /// <summary>A picture as large as this that appears is a new scene or a panel, not something in the item's place.</summary>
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
    private readonly HashSet<(Fault, string, string)> told = [];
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

        var (now, counts) = Sight();
        // A panel that hides the whole stage ends the level as the player sees it.
        if (!now.All.Exists(each => each.Picture.Owner.Object.IsWithin(level.Object)))
        {
            hasEnded = true;
            return;
        }
        if (recent.Count == 0) fromTheStart.UnionWith(now.ById.Keys);
        foreach (var each in now.All.Where(each => each.Thing != null))
            largest[each.Identity] = Math.Max(largest.GetValueOrDefault(each.Identity), each.Size);

        FindDoubles(now, counts);
        if (recent.Count > 0) FindGone(recent[^1], now);
        recent.Add(now);
        if (recent.Count > Lookahead + HandOffLag + 2) recent.RemoveAt(0);
        Resolve(now);
    }

    /// <summary>The camera moving on, a level in its place or its end: from here on what goes is not a fault.</summary>
    private bool HasLevelEnded() =>
        level.Object.IsDestroyed || !level.Object.IsShown || AllController.IfPresent?.CurrentLevel != level
        || Vector3.Distance(engine.Camera.Object.Position, cameraAt) > 0.01f;

    /// <summary>This frame's pictures, and how many items there are of each thing.</summary>
    private (Sightings, Dictionary<Sprite, int>) Sight()
    {
        survey.Clear();
        engine.Survey(survey);

        var items = level.itemTrans_canMove_list.Where(each => each is { IsDestroyed: false }).ToList();
        var names = items.Select(each => each.Name).ToHashSet();
        var counts = level.Object.Subtree(inactiveToo: true).Where(each => names.Contains(each.Name) && !each.IsDestroyed)
            .Select(each => each.Get<SpriteRenderer>()?.Sprite).OfType<Sprite>().CountBy(sprite => sprite)
            .ToDictionary(pair => pair.Key, pair => pair.Value);
        var things = counts.Keys.ToHashSet();
        var stands = new List<(HandOff.Stand Stand, Sprite Thing)>();
        foreach (var handOff in level.Object.AllBelow<HandOff>(inactiveToo: true))
        {
            if (handOff.Object.Get<SpriteRenderer>()?.Sprite is not { } thing) continue;
            things.Add(thing);
            stands.AddRange(handOff.Stands.Select(each => (each, thing)));
        }

        List<Sighting> all = [];
        foreach (var picture in survey)
        {
            var owner = picture.Owner.Object;
            // The hint's hand drags a ghost of the item, which is no second item. What is not the level's may cover it.
            if (owner.FirstAbove<QV_GuideEffect>() != null) continue;
            if (!owner.IsWithin(level.Object))
            {
                all.Add(new Sighting(picture, null, false, false, all.Count));
                continue;
            }
            bool isItem = picture.Part == null && (names.Contains(owner.Name) || owner.Get<HandOff>() != null);
            Sprite? standsFor = picture.Part == null ? null : stands.Find(each => each.Stand.Skeleton == picture.Owner
                && each.Stand.Prop == picture.Part && each.Stand.ShowsIt).Thing;
            var thing = standsFor ?? (picture.Sprite is { } sprite && things.Contains(sprite) ? sprite : null);
            all.Add(new Sighting(picture, thing, isItem, standsFor != null, all.Count));
        }
        var pointer = engine.Pointer;
        var pointerAt = pointer.IsHeld || pointer.WentUp ? engine.Camera.ScreenToWorld(pointer.Position).XY : (Vector2?)null;
        return (new Sightings(engine.Frame, engine.Time, all) { PointerAt = pointerAt }, counts);
    }

    /// <summary>
    /// More pictures of a thing in sight than there are items of it: an item that is shown while an actor shows a
    /// picture of it somewhere else that was not there from the start. Pictures in one place read as one.
    /// </summary>
    private void FindDoubles(Sightings now, Dictionary<Sprite, int> counts)
    {
        foreach (var group in now.All.Where(each => each.Thing != null && each.Picture.Alpha > Faint).GroupBy(each => each.Thing!))
        {
            var shown = group.Where(each => each.IsItem).ToList();
            var props = group.Where(each => !each.IsItem && (each.StandsIn || !fromTheStart.Contains(each.Identity))
                && !shown.Any(item => IsSamePlace(item, each))).ToList();
            if (shown.Count == 0 || props.Count == 0 || shown.Count + props.Count <= counts.GetValueOrDefault(group.Key)) continue;
            var (item, other) = shown.SelectMany(item => props.Select(prop => (item, prop)))
                .MaxBy(pair => Vector2.Distance(pair.item.Bounds.Centre, pair.prop.Bounds.Centre));
            float apart = Vector2.Distance(item.Bounds.Centre, other.Bounds.Centre);
            Tell(Fault.Doubled, group.Key, now.Time, Invariant($"{item.Name} and {other.Name}, {apart:0.0} units apart"), other.Name);
        }
    }

    private static bool IsSamePlace(Sighting one, Sighting other)
    {
        float size = Math.Min(Math.Max(one.Bounds.Size.X, one.Bounds.Size.Y), Math.Max(other.Bounds.Size.X, other.Bounds.Size.Y));
        return Vector2.Distance(one.Bounds.Centre, other.Bounds.Centre) <= Math.Max(SamePlace, size / 3);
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
                $"{gone.Name} at {gone.Bounds.Centre.X:0.0},{gone.Bounds.Centre.Y:0.0} with no effect, exit or cover"), gone.Name);
        }
    }

    /// <summary>What explains that a picture is missing from frame <paramref name="first"/> of the recent ones, if anything.</summary>
    private string? Cause(Sighting gone, int first)
    {
        var (before, after) = (recent[first - 1], recent[first]);
        var reach = Inflated(gone.Bounds, EffectReach);
        var stage = level.Object.Rect.Transformed(level.Object.WorldMatrix);
        var inset = new Area(stage.Min + new Vector2(0.15f), stage.Max - new Vector2(0.15f));

        if (gone.Picture.Alpha < Faded) return "faded";
        if (gone.Size < Shrunk * largest.GetValueOrDefault(gone.Identity)) return "shrank";
        if (!(inset.Contains(gone.Bounds.Min) && inset.Contains(gone.Bounds.Max))) return "left the stage";
        var arrivals = recent.Skip(first).Take(HandOffLag + 1)
            .SelectMany(frame => frame.All.Where(each => !before.ById.ContainsKey(each.Identity))).ToList();
        if (arrivals.Any(each => each.Thing == gone.Thing)) return "changed hands";
        // What the player lets go of the level answers for: an actor takes it, or it shows at home in another form.
        if (gone.IsItem && recent.Skip(Math.Max(0, first - PlayerFrames)).Take(PlayerFrames + 1).Any(frame => frame.PointerAt is { } point
            && Inflated(gone.Bounds, SamePlace).Contains(point)) && arrivals.Any(each => each.Picture.Kind == PictureKind.Sprite))
            return "answered the player";
        if (after.All.Any(each => each.Thing == gone.Thing && (each.Covers(gone.Bounds) >= Replacing || IsSamePlace(each, gone))))
            return "still in sight";
        if (recent.Skip(first - 1).Any(frame => frame.All.Any(each => each.Picture.Kind == PictureKind.Effect
            && each.Bounds.Overlaps(reach) && frame.Time - each.Picture.Age >= after.Time - FreshEffectSeconds))) return "an effect";
        foreach (var each in after.All)
        {
            if (each.Thing == gone.Thing || each.Picture.Kind == PictureKind.Effect) continue;
            bool isNew = !before.ById.TryGetValue(each.Identity, out var earlier);
            if (isNew && each.Picture.Kind == PictureKind.Sprite && each.Size <= SceneryArea && each.Covers(gone.Bounds) >= Replacing)
                return "replaced";
            // What lies in front all along and spans the stage, as its frame does, covers nothing; a panel that opens does.
            bool isInFront = isNew || (each.Size <= SceneryArea && each.Picture.Owner.Object.IsWithin(level.Object)
                && earlier!.Index > gone.Index);
            if (isInFront && each.Covers(gone.Bounds) >= Covering) return "covered";
        }
        return null;
    }

    /// <param name="drawer">The item or prop whose picture is at fault.</param>
    private static Area Inflated(Area area, float by) => new(area.Min - new Vector2(by), area.Max + new Vector2(by));

    private void Tell(Fault fault, Sprite thing, double time, string detail, string drawer)
    {
        if (!told.Add((fault, thing.Name, drawer))) return;
        var finding = new Finding(number, fault, thing.Name, time, detail) { Drawer = drawer };
        if (allowance.Allows(finding)) return;
        Findings.Add(finding);
        report(finding);
    }
}

using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>
/// An item that an actor's skeleton shows as one of its props once the actor has it. One thing is in one place: while a
/// prop of it is in sight, the item itself is not drawn and cannot be taken, so an item that the script sends home
/// reappears there only once the clip has let go of it. <see cref="LevelBase.GiveAway"/> is the other half.
/// </summary>
[Shorthand("heldAs", nameof(props))]
public sealed class HandOff : Behaviour, ISettling
{
    /// <summary>How long a given item waits for its prop to appear before it hides all the same.</summary>
    private const float LongestWait = 1.5f;

    private const string Picture = " as ", AnyPicture = "any";

    /// <summary>
    /// Each <c>actor.prop</c>: an object of the level by the end of its path, and a prop of its skeletons, which stands for
    /// the item while it shows the item's sprite; <c>actor.prop as SPRITE</c> while it shows that one, or <c>as any</c>.
    /// </summary>
    [SceneData] public List<string> props = [];

    private readonly List<Stand> stands = [];
    private readonly List<Renderer> hidden = [];
    private bool isHeld, wasTouchable;
    private double? leftAt;
    private Vector3? heldAt;

    /// <summary>Whether an actor shows the item in its place just now.</summary>
    public bool IsHeld => isHeld;

    /// <summary>The props that stand for the item, once the level has started.</summary>
    public IReadOnlyList<Stand> Stands => stands;

    /// <summary>The item stays in place, out of reach, and hides as soon as a prop of it shows.</summary>
    internal void Leave()
    {
        leftAt = Engine.Time;
        Touchable(false);
    }

    /// <summary>It is home again: drawn once no prop shows it.</summary>
    internal void Return()
    {
        if (leftAt == null) return;
        leftAt = null;
        Touchable(true);
    }

    void ISettling.Settle()
    {
        bool held = stands.Exists(each => each.ShowsIt);
        if (leftAt is { } left && (held || Engine.Time - left > LongestWait))
        {
            Return();
            Object.Hide();
        }
        if (held && stands.Find(each => each.ShowsIt) is { } showing) heldAt = showing.Skeleton.SlotPosition(showing.Prop);
        if (held == isHeld) return;

        isHeld = held;
        if (held)
        {
            hidden.Clear();
            hidden.AddRange(Object.AllBelow<Renderer>(inactiveToo: true).Where(each => each.Visible));
        }
        // A torch's flame, a cup's steam: what is drawn below the item goes with it.
        foreach (var renderer in hidden) renderer.Visible = !held;
        if (held)
        {
            wasTouchable = Object.Get<BoxCollider>()?.Enabled ?? false;
            Touchable(false);
        }
        else
        {
            // A script that made the item touchable while its prop showed it has the last word.
            if (Object.Get<BoxCollider>() is { Enabled: false }) Touchable(wasTouchable);
            // Put down where it was taken, it is simply there again; anywhere else, it comes back in a puff.
            if (Object.IsShown && heldAt is { } at && Vector2.Distance(at.AsVector2(), Object.Position.AsVector2()) > LevelBase.AwayFromHome)
                LevelBase.PuffIn(Object);
            heldAt = null;
        }
    }

    protected override void OnStart()
    {
        foreach (string each in props) stands.AddRange(Resolve(each, out _));
    }

    protected override IEnumerable<string> DataFaults()
    {
        foreach (string each in props)
        {
            Resolve(each, out string? fault);
            if (fault != null) yield return fault;
        }
    }

    private void Touchable(bool touchable) => Object.Get<BoxCollider>()?.Enabled = touchable;

    private IEnumerable<Stand> Resolve(string link, out string? fault)
    {
        fault = null;
        string[] parts = link.Split(Picture, 2, StringSplitOptions.TrimEntries);
        int dot = parts[0].LastIndexOf('.');
        if (dot <= 0 || dot == parts[0].Length - 1)
        {
            fault = $"'{link}' is not 'actor.prop' or 'actor.prop as SPRITE'";
            return [];
        }
        var (actor, prop) = (parts[0][..dot], parts[0][(dot + 1)..]);
        string? picture = parts.Length > 1 ? parts[1] : Object.Get<SpriteRenderer>()?.Sprite?.Name;
        if (picture == null) fault = $"'{link}' needs 'as SPRITE': the item has no sprite of its own";

        var level = Object.FirstAbove<LevelBase>()?.Object ?? Object;
        while (level.Get<LevelBase>() == null && level.Parent != null) level = level.Parent;
        if (level.Find(actor) is not { } found)
        {
            fault = $"there is no actor '{actor}'";
            return [];
        }
        var skeletons = found.AllBelow<Skeleton>(inactiveToo: true).FindAll(each => each.HasPart(prop));
        if (skeletons.Count == 0) fault = $"no skeleton of '{actor}' has a prop '{prop}'";
        return skeletons.Select(each => new Stand(each, prop, picture == AnyPicture ? null : picture));
    }

    /// <summary>A prop that stands for the item while it shows the picture, or any picture when none is named.</summary>
    public sealed record Stand(Skeleton Skeleton, string Prop, string? Picture)
    {
        public bool ShowsIt => Skeleton.ShownSprite(Prop) is { } shown && (Picture == null || shown.Name == Picture);
    }
}

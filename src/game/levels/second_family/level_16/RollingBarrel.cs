using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>While shown, sends one barrel after another out of the rack and along the catwalk, however that has sagged.</summary>
public sealed class RollingBarrel : Behaviour
{
    /// <summary>Seconds from one barrel to the next.</summary>
    public const float Interval = 3.2f;

    private const string MoveUp = "move_up";

    [SceneData] private Skeleton catwalk = null!, rack = null!;

    /// <summary>The catwalk's slots that a barrel passes, in order. The last is off the stage.</summary>
    [SceneData] private List<string> route = null!;

    [SceneData] private float speed = 1;

    private float sinceRelease = Interval;
    private int next;

    protected override void OnFrame()
    {
        if (sinceRelease >= Interval) Release();
        sinceRelease += Delta;
        if (next == route.Count) return;

        var goal = catwalk.SlotPosition(route[next]);
        Object.Position = Object.Position.Towards(goal, speed * Delta);
        if (Object.Position.FlatDistanceTo(goal) < speed * Delta) next++;
    }

    private void Release()
    {
        sinceRelease -= Interval;
        Object.Position = catwalk.SlotPosition(route[0]);
        next = 1;
        rack.Play(MoveUp, loop: false);
    }
}

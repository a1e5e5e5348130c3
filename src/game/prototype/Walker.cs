using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Prototype;

/// <summary>An actor that strolls between the director's bounds, with pauses, until it is sent to the death point.</summary>
public abstract class Walker : Behaviour
{
    private const float ArrivalRange = 0.02f;

    [SceneData] protected string walkName = "";
    [SceneData] private float walkSpeed = 2;

    /// <summary>An x scale of 1 faces left.</summary>
    [SceneData] private bool isFacingLeft = true;

    /// <summary>Whole seconds; the maximum is never reached.</summary>
    [SceneData] private int walkMinTime = 2, walkMaxTime = 6, dangceRandomMinTime = 2, dangceRandomMaxTime = 6;

    private bool isNeedWalk, isNeedCalTime, isWalkPhase;
    private float timer, currentNeedCheckTime;
    private int frameCount;

    public Skeleton Skeleton => field ??= Object.Require<Skeleton>();

    /// <summary>Set to send the actor to the death point. It goes only once.</summary>
    public bool IsCanGoDeath
    {
        get;
        set
        {
            if (field || !value) return;
            field = true;
            Skeleton.ScaleX = 1;
            StartPhase(walking: true);
            isNeedCalTime = false;
        }
    }

    protected static GameController Director => GameController.Instance;
    protected static AudioManager audio_instance => AudioManager.Instance;

    protected abstract void PlayPhase(bool walking);

    protected virtual void ArriveAtDeathPoint() { }

    protected void StartPhase(bool walking)
    {
        (isWalkPhase, isNeedWalk, isNeedCalTime) = (walking, walking, true);
        currentNeedCheckTime = walking
            ? Engine.Dice.Range(walkMinTime, walkMaxTime)
            : Engine.Dice.Range(dangceRandomMinTime, dangceRandomMaxTime);
        PlayPhase(walking);
    }

    protected void Halt() => (isNeedWalk, isNeedCalTime) = (false, false);

    /// <summary>Starts the interrupted phase again, unless the actor has been sent to its death meanwhile.</summary>
    protected void Resume()
    {
        if (!IsCanGoDeath) StartPhase(isWalkPhase);
    }

    protected override void OnFrame()
    {
        if (isNeedCalTime && (timer += Delta) >= currentNeedCheckTime)
        {
            timer = 0;
            StartPhase(!isWalkPhase);
        }
        if (!isNeedWalk) return;
        if (IsCanGoDeath) WalkToDeathPoint();
        else Stroll();
    }

    private void Stroll()
    {
        float rightward = isFacingLeft ? -1 : 1;
        Object.Position += Object.Right * (Skeleton.ScaleX * rightward * walkSpeed * Delta);
        if (Object.Position.X < Director.leftTrans.Position.X) Skeleton.ScaleX = rightward;
        else if (Object.Position.X > Director.rightTrans.Position.X) Skeleton.ScaleX = -rightward;
    }

    private void WalkToDeathPoint()
    {
        if (frameCount > 1)
        {
            Halt();
            Director.ChangeDeathState();
            return;
        }

        var goal = Director.deathPosTrans.Position;
        var way = goal - Object.Position;
        float step = walkSpeed * Delta;
        // A step longer than the way left would carry him past the mark for ever.
        if (way.Length() > step + ArrivalRange)
        {
            Object.Position += Vector3.Normalize(way) * step;
            return;
        }
        Object.Position = goal;
        if (++frameCount == 1) ArriveAtDeathPoint();
    }
}

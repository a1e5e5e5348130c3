using Mishap.Game.LevelScene;
using Mishap.Platform.Physics;

namespace Mishap.Game.Levels;

/// <summary>A level whose victim walks on the spot while two backdrops slide past, each wrapping round behind the other.</summary>
public abstract class ScrollingLevel : QV_LevelBase_Expand
{
    private const float StepPerFrame = 0.02f, Acceleration = 3, Braking = 10, Creep = 0.1f;

    [SceneData] private List<SceneObject> bgImages = [];
    [SceneData] private float maxSpeed = 10, speed = 10;

    /// <summary>An image wraps at the limit that it moves towards; the other value is its distance from its twin.</summary>
    [SceneData] private float left = -18.75f, right = 18.75f;

    /// <summary>The scroll gathers speed while this is set, and brakes while it is clear.</summary>
    protected bool addSpeed = true;

    /// <summary>1 for a walk to the right, -1 for one to the left.</summary>
    protected abstract int rightMove { get; }

    /// <summary>Braking ends in a standstill, not in a creep.</summary>
    protected virtual bool StopsDead => false;

    /// <summary>How far the scenery moves in this frame.</summary>
    protected Vector3 ScrollStep => -Object.Right * speed * rightMove * StepPerFrame;

    protected override IEnumerable<string> DataFaults() =>
        base.DataFaults().Concat(bgImages.Count != 2 ? ["bgImages needs two images"] : []);

    protected override void OnFrame()
    {
        base.OnFrame();
        BgMove();
    }

    protected override void OnFixedStep() => AddSpeed();

    /// <summary>Both move before either wraps, or a seam one step wide would open between them.</summary>
    private void BgMove()
    {
        foreach (var image in bgImages) image.Position += ScrollStep;
        Wrap(bgImages[0], bgImages[1]);
        Wrap(bgImages[1], bgImages[0]);
    }

    private void Wrap(SceneObject image, SceneObject other)
    {
        var at = image.LocalPosition;
        if (rightMove > 0 ? at.X <= left : at.X >= right)
            image.LocalPosition = at with { X = other.LocalPosition.X + (rightMove > 0 ? right : left) * rightMove };
    }

    private void AddSpeed()
    {
        if (addSpeed) speed += speed <= maxSpeed ? Acceleration * Colliders.StepSeconds : 0;
        else if (speed > Creep) speed -= Braking * Colliders.StepSeconds;
        else if (StopsDead) speed = 0;
    }
}

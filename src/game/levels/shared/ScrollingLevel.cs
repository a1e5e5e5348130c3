using Mishap.Game.LevelScene;
using Mishap.Platform.Physics;

namespace Mishap.Game.Levels;

/// <summary>
/// A level whose victim stays on the spot while strips of scenery slide past, each strip two images that take turns:
/// the one that leaves at one end comes back behind the other.
/// </summary>
public abstract class ScrollingLevel : QV_LevelBase_Expand
{
    /// <summary>The scroll moves this share of the speed every frame, however long the frame took.</summary>
    protected const float StepPerFrame = 0.02f;

    private const float Acceleration = 3, Braking = 10, Creep = 0.1f;

    [SceneData] private List<SceneObject> bgImages = [];
    [SceneData] private float maxSpeed = 10;
    [SceneData] protected float speed = 10;

    /// <summary>An image wraps at the limit that it moves towards; the other value is its distance from its twin.</summary>
    [SceneData] private float left = -18.75f, right = 18.75f;

    /// <summary>The scroll gathers speed while this is set, and brakes while it is clear.</summary>
    protected bool addSpeed = true;

    /// <summary>1 when the images wrap at <c>left</c> (they travel towards lower local x), -1 when they wrap at <c>right</c>.</summary>
    protected abstract int rightMove { get; }

    /// <summary>Braking ends in a standstill, not in a creep.</summary>
    protected virtual bool StopsDead => false;

    /// <summary>Whether the physics step changes the speed at all; a level that sets its speed itself says no.</summary>
    protected virtual bool Accelerates => true;

    /// <summary>How far the scenery moves in this frame, in the world.</summary>
    protected virtual Vector3 ScrollStep => -Object.Right * speed * rightMove * StepPerFrame;

    protected override IEnumerable<string> DataFaults() => base.DataFaults().Concat(StripFaults(nameof(bgImages), bgImages));

    protected static IEnumerable<string> StripFaults(string name, List<SceneObject> images) =>
        images.Count != 2 ? [$"{name} needs two images"] : [];

    protected override void OnFrame()
    {
        base.OnFrame();
        Scroll(bgImages);
    }

    protected override void OnFixedStep()
    {
        if (Accelerates) AddSpeed();
    }

    /// <summary>Both move before either wraps, or a seam one step wide would open between them.</summary>
    protected void Scroll(List<SceneObject> images)
    {
        foreach (var image in images) image.Position += ScrollStep;
        Wrap(images[0], images[1]);
        Wrap(images[1], images[0]);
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

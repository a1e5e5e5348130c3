/*
 * Builds tweens on entities, which register themselves with the engine on creation and so need no
 * call to start. Methods that go to a goal hand a ValueTween a way to read and write the value.
 * Those that go by an amount, and Shake, use an OffsetTween, which adds just the change since its
 * last step, so several can act on one value together.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;

namespace Mishap.Platform.Tweening;

/// <summary>The ways of starting a tween. The default ease is quadratic ease-out.</summary>
public static class Tweens
{
    extension(Entity owner)
    {
        // The tween lives and dies with this owner, whatever object the two delegates touch.
        public Tween Animate(Func<float> read, Action<float> write, float goal, float seconds) =>
            new ValueTween<float>(owner, seconds, read, write, goal, float.Lerp);

        public Tween Animate(Func<Vector3> read, Action<Vector3> write, Vector3 goal, float seconds) =>
            new ValueTween<Vector3>(owner, seconds, read, write, goal, Vector3.Lerp);

        // An empty sequence has no length and completes at its first step, so add its parts before
        // then.
        public Sequence NewSequence() => new(owner);

        /// <summary>Kills what was started on this very object or component: an object's moves, a renderer's fades.</summary>
        public void KillTweens() => owner.Engine.Tweens.KillAllOf(owner);
    }

    extension(SceneObject target)
    {
        // Sets all three axes, so it competes with a MoveXTo or MoveYTo running at the same time.
        public Tween MoveTo(Vector3 goal, float seconds) =>
            target.Animate(() => target.Position, at => target.Position = at, goal, seconds);

        // Takes the other axes from the position at the moment of writing, so a MoveYTo can run
        // alongside.
        public Tween MoveXTo(float goal, float seconds) =>
            target.Animate(() => target.Position.X, x => target.Position = target.Position with { X = x }, goal, seconds);

        public Tween MoveYTo(float goal, float seconds) =>
            target.Animate(() => target.Position.Y, y => target.Position = target.Position with { Y = y }, goal, seconds);

        // With an offset of 10, progress 0.5 and then 0.75 add 5 and then 2.5. A kill leaves the
        // object where it has got to, while a Restart loop takes the offset back as the next pass
        // begins.
        public Tween MoveBy(Vector3 offset, float seconds) =>
            new OffsetTween(target, seconds, t => offset * t, step => target.Position += step);

        public Tween LocalMoveTo(Vector3 goal, float seconds) =>
            target.Animate(() => target.LocalPosition, at => target.LocalPosition = at, goal, seconds);

        public Tween LocalMoveXTo(float goal, float seconds) =>
            target.Animate(() => target.LocalPosition.X, x =>
                target.LocalPosition = target.LocalPosition with { X = x }, goal, seconds);

        public Tween LocalMoveYTo(float goal, float seconds) =>
            target.Animate(() => target.LocalPosition.Y, y =>
                target.LocalPosition = target.LocalPosition with { Y = y }, goal, seconds);

        public Tween LocalMoveBy(Vector3 offset, float seconds) =>
            new OffsetTween(target, seconds, t => offset * t, step => target.LocalPosition += step);

        public Tween ScaleTo(Vector3 goal, float seconds) =>
            target.Animate(() => target.LocalScale, to => target.LocalScale = to, goal, seconds);

        // Gives all three axes the same scale, Z included.
        public Tween ScaleTo(float goal, float seconds) => target.ScaleTo(new Vector3(goal), seconds);

        /// <summary>Turns to a world angle by the shorter way.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            new ValueTween<float>(target, seconds, () => target.Rotation, to => target.Rotation = to, degrees, TurnShortest);

        /// <summary>Turns to a local angle by the shorter way.</summary>
        public Tween LocalRotateTo(float degrees, float seconds) =>
            new ValueTween<float>(target, seconds, () => target.LocalRotation, to => target.LocalRotation = to, degrees, TurnShortest);

        /// <summary>Turns by any angle, whole turns included.</summary>
        public Tween RotateBy(float degrees, float seconds) =>
            new OffsetTween(target, seconds, t => new Vector3(0, 0, degrees * t), step => target.LocalRotation += step.Z);

        /// <summary>Fades the object and everything below it.</summary>
        public Tween FadeTo(float opacity, float seconds) =>
            target.Animate(() => target.Opacity, to => target.Opacity = to, opacity, seconds);

        /// <summary>A tremble that dies away. However shakes overlap or are killed, the object ends where it began.</summary>
        public Tween Shake(float seconds, Vector2 strength, float perSecond = 12)
        {
            // CosPi repeats every 2, so swings holds two for each full cycle: 0.5 seconds at 12
            // per second gives 12, or six cycles. The random phase makes shakes differ from each
            // other.
            float phase = target.Engine.Dice.Range(0f, 2f), swings = 2 * seconds * perSecond;
            // Y swings at the full rate and X at 0.77 of it, so the path is not one straight line.
            // The factor 1 - t brings the offset to zero at the end, and a kill subtracts what is
            // still added. Linear replaces the default ease-out, which would crowd the swings into
            // the beginning.
            return new OffsetTween(
                target,
                seconds,
                t => new Vector3(new Vector2(float.SinPi(phase + swings * t * 0.77f),
                    float.CosPi(swings * t)) * strength * (1 - t), 0),
                step => target.LocalPosition += step,
                undoWhenKilled: true).Linear();
        }
    }

    extension(Renderer renderer)
    {
        public Tween FadeTo(float alpha, float seconds) =>
            renderer.Animate(() => renderer.Alpha, to => renderer.Alpha = to, alpha, seconds);

        // Builds the ValueTween directly, as Animate takes only floats and vectors.
        public Tween TintTo(Colour goal, float seconds) =>
            new ValueTween<Colour>(renderer, seconds, () => renderer.Tint, to => renderer.Tint = to, goal, Colour.Lerp);
    }

    public static Tween FillTo(this Image image, float goal, float seconds) =>
        image.Animate(() => image.Fill, to => image.Fill = to, goal, seconds);

    /// <summary>
    /// The remainder lies between -180 and 180. From 350 to 10 the difference of -340 becomes 20,
    /// so the turn ends at 370, the same direction as 10 but not the same number.
    /// </summary>
    private static float TurnShortest(float from, float to, float t) => from + float.Ieee754Remainder(to - from, 360) * t;
}

/*
 * Holds the tweens, which add themselves on creation, and steps those that no sequence drives.
 */
using Mishap.Platform.Scene;

namespace Mishap.Platform.Tweening;

/// <summary>Advances tweens in order of creation, so that the newest on a property writes last.</summary>
internal sealed class TweenRunner(Engine engine)
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAllOf(Entity owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner && !tween.IsNested) tween.Kill();
        }
    }

    public void Step()
    {
        // The count is taken first, so a tween started by a callback waits for the next step.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.IsNested) tween.Advance(engine);
            }
            catch (Exception fault)
            {
                // Killed so that it cannot throw again every frame; the rest still advance.
                tween.Kill();
                engine.Log.Error(tween.Owner, fault);
            }
        }
        // Nested tweens can leave the list because their sequence holds and seeks them.
        tweens.RemoveAll(static tween => tween.IsNested || !tween.IsRunning);
    }
}

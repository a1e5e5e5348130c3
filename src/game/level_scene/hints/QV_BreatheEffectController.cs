/*
 * Each second an endless routine calls PlayBreathe on the next effect in a shared list, which
 * OnStart fills and the add and remove methods edit.
 */
namespace Mishap.Game.LevelScene;

/// <summary>Pulses a level's usable items in turn, one a second.</summary>
public sealed class QV_BreatheEffectController : Behaviour
{
    private readonly List<QV_BreatheEffect> breatheEffects = [];
    private int playId;

    public void Init(IEnumerable<QV_BreatheEffect> effects)
    {
        breatheEffects.Clear();
        breatheEffects.AddRange(effects);
    }

    public void AddBreatheEffect(SceneObject? trans)
    {
        // A second entry would give the item two turns per round.
        if (trans?.Get<QV_BreatheEffect>() is { } effect && !breatheEffects.Contains(effect)) breatheEffects.Add(effect);
    }

    public void RemoveBreatheEffect(SceneObject? trans)
    {
        if (trans?.Get<QV_BreatheEffect>() is { } effect) breatheEffects.Remove(effect);
    }

    protected override void OnStart()
    {
        Init(Object.AllBelow<QV_BreatheEffect>());
        Run(BreatheEffectControllerIE());
    }

    private IEnumerable<Wait> BreatheEffectControllerIE()
    {
        while (true)
        {
            yield return Seconds(1);
            // The remainder keeps the index in range as the list changes: playId 4 with three
            // effects plays index 1. An empty list would divide by zero.
            if (breatheEffects.Count > 0) breatheEffects[playId++ % breatheEffects.Count].PlayBreathe();
        }
    }
}

using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A cave man shivers on his bed of dry grass beside a fire pit that has never been lit. His bone flies like a boomerang
/// and comes home on his head. Give him the flints and he strikes them with a will: the sparks land in the grass under him.
/// </summary>
public sealed class QV_Level_94 : QV_LevelBase_Expand
{
    private const int Flints = 0, Bone = 1;
    private const int ManTarget = 0;
    private enum Man { Idle, Throw, Death }
    private enum Sound { Throw, Bonk, Ignite, Yelp, Collapse, Dash, Strike }

    [SceneData] private QV_Tag manTag = null!;

    private bool couldInter_main = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Flints), Target(ManTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_0" && couldInter_main) ThrowBone();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void Death() => Restart(DeathIE());

    private void ThrowBone() => Restart(ThrowBoneIE());

    private IEnumerable<Wait> ThrowBoneIE()
    {
        PlaySoundInvoke(Sound.Throw);
        PlaySoundInvoke(Sound.Bonk, 1.5f);
        couldInter_main = false;
        Item(Bone).Hide();
        manTag.Play(Man.Throw);
        yield return Seconds(2.33f);
        couldInter_main = true;
        Item(Bone).Show();
        manTag.Loop(Man.Idle);
        QV_BreatheEffectAdd(Item(Bone));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Strike);
        PlaySoundInvoke(Sound.Ignite, 1.5f);
        PlaySoundInvoke(Sound.Yelp, 1.5f);
        PlaySoundInvoke(Sound.Dash, 2);
        PlaySoundInvoke(Sound.Collapse, 2.5f);
        couldInter_main = false;
        Item(Flints).Hide();
        manTag.Play(Man.Death);
        yield return Seconds(5);
        HandOverSoul(delay: 0.5f);
    }
}

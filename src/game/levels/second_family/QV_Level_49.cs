using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>
/// A juggler works the market crowd and takes whatever is thrown to him into his act. A loaf he juggles and sends
/// home; the cook's knife he sends too high, and it comes down handle first.
/// </summary>
public sealed class QV_Level_49 : QV_LevelBase_Expand
{
    private const int Bread = 0, Knife = 1;
    private const string HeadSlot = "N-tou-2";
    private const float BreadSeconds = 2.9f, KnifeSeconds = 6.2f;
    private enum Man { Cascade, OverTheTop, Bread, Bonked }
    private enum Sound { Bonk, BreadHome, Toss, Hup, Whistle, Catch }

    [SceneData] private SceneObject man = null!, bloodEffect = null!;
    [SceneData] private Vector3 offset_follow_blood;

    private QV_Tag manTag = null!;
    private Skeleton headSkeleton = null!;
    private bool couldInter_man = true, effectFollowBool;

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        RunByName(IdleIE());
        headSkeleton = man.FirstBelow<Skeleton>()!;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        EffectFollow();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Knife), Target(0));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) ThrowBread();
        else if (BehaviorStr == "1_0" && couldInter_man)
        {
            DestroyGuideObj();
            ThrowKnife();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    /// <summary>The blood rides on his head, turned with it, from the knife's drop to the hand-over.</summary>
    private void EffectFollow()
    {
        if (!effectFollowBool) return;
        bloodEffect.Position = headSkeleton.SlotPosition(HeadSlot) + offset_follow_blood;
        bloodEffect.Rotation = headSkeleton.SlotRotation(HeadSlot) - 90;
    }

    private IEnumerable<Wait> IdleIE()
    {
        while (true)
        {
            PlaySoundInvoke(Engine.Dice.Range(0, 2) == 0 ? Sound.Hup : Sound.Whistle);
            var routine = Engine.Dice.Range(0, 2) == 0 ? Man.Cascade : Man.OverTheTop;
            manTag.Play(routine);
            yield return Seconds(routine == Man.Cascade ? 3.66f : 3.33f);
        }
    }

    private void ThrowBread() => Restart(ThrowBreadIE());

    private void ThrowKnife() => Restart(ThrowKnifeIE());

    private IEnumerable<Wait> ThrowBreadIE()
    {
        PlaySoundInvoke(Sound.Toss);
        PlaySoundInvoke(Sound.Toss, 2);
        PlaySoundInvoke(Sound.Catch, 0.3f);
        PlaySoundInvoke(Sound.BreadHome, 2.5f);
        Item(Bread).Hide();
        couldInter_man = false;
        Stop(nameof(IdleIE));
        manTag.Play(Man.Bread);
        yield return Seconds(BreadSeconds);

        // By now the clip has tossed the loaf back into its basket, where the item takes its place.
        RunByName(IdleIE());
        couldInter_man = true;
        Item(Bread).Show();
        QV_BreatheEffectAdd(Item(Bread));
    }

    private IEnumerable<Wait> ThrowKnifeIE()
    {
        Item(Knife).Hide();
        effectFollowBool = true;
        ShowBloodEffect(2.5f);
        PlaySoundInvoke(Sound.Toss);
        PlaySoundInvoke(Sound.Toss, 2);
        PlaySoundInvoke(Sound.Catch, 0.3f);
        PlaySoundInvoke(Sound.Bonk, 2.5f);
        couldInter_man = false;
        Stop(nameof(IdleIE));
        manTag.Play(Man.Bonked);
        yield return Seconds(KnifeSeconds);
        HandOverSoul(delay: 1.8f);
        effectFollowBool = false;
    }
}

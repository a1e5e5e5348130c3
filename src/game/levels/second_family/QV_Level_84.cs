using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// The penguin pool at the zoo in midwinter, frozen over. The keeper stands out on the ice and claps, and the penguin
/// flaps back at him. Hand him the bucket and he throws the penguin a fish; hand him the ice pick and he tosses it back
/// into the snow. Lay the pick on the ice at his feet, and he cuts the penguin a fishing hole right where he stands.
/// </summary>
public sealed class QV_Level_84 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Pick = 0, Bucket = 1;
    private const int KeeperTarget = 0, IceTarget = 1;
    // What the scene's relays pass on: the cue that sets the penguin flapping, and its squawk.
    private const int PenguinCue = 1, Squawk = 2;
    private enum Man { Idle, Feed, Throw, Death }
    private enum Penguin { Flap }
    private enum Sound { Crack, Whoosh, PenguinSquawk, Freeze, Chink, Honk, Splash, Bubbles, Swing }

    [SceneData] private QV_Tag manTag = null!, penguinTag = null!;

    private bool couldInter_main = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Pick), Target(IceTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_main) ThrowPick();
        else if (BehaviorStr == "0_1" && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "1_0" && couldInter_main) FeedPenguin();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    /// <summary>The penguin answers every cue in the keeper's clips, and squawks where they say so.</summary>
    public void PlayEvent(int index)
    {
        if (index == PenguinCue)
        {
            penguinTag.Play(Penguin.Flap);
            PlaySoundInvoke(Sound.Honk);
        }
        else if (index == Squawk) PlaySoundInvoke(Sound.PenguinSquawk);
    }

    private void ThrowPick() => Restart(ThrowPickIE());

    private void Death() => Restart(DeathIE());

    private void FeedPenguin() => Restart(FeedPenguinIE());

    /// <summary>No chopping today: he flings the pick back into the snowbank it came from.</summary>
    private IEnumerable<Wait> ThrowPickIE()
    {
        PlaySoundInvoke(Sound.Swing);
        PlaySoundInvoke(Sound.Whoosh, 0.5f);
        couldInter_main = false;
        GiveAway(Pick);
        manTag.Play(Man.Throw);
        yield return Seconds(1.33f);

        manTag.Loop(Man.Idle);
        couldInter_main = true;
        RestoreItem(Pick);
        QV_BreatheEffectAdd(Item(Pick));
    }

    private IEnumerable<Wait> FeedPenguinIE()
    {
        PlaySoundInvoke(Sound.Whoosh, 1.5f);
        PlaySoundInvoke(Sound.PenguinSquawk, 2);
        couldInter_main = false;
        GiveAway(Bucket);
        manTag.Play(Man.Feed);
        yield return Seconds(3.6f);

        manTag.Loop(Man.Idle);
        couldInter_main = true;
        RestoreItem(Bucket);
        QV_BreatheEffectAdd(Item(Bucket));
    }

    /// <summary>
    /// Two blows at the ice in front of him, and the crack runs back under his boots; the slab tips him into the pool, and
    /// he comes up again frozen into a block of his own.
    /// </summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Chink, 0.5f);
        PlaySoundInvoke(Sound.PenguinSquawk, 1.5f);
        PlaySoundInvoke(Sound.Crack, 2);
        PlaySoundInvoke(Sound.Splash, 2);
        PlaySoundInvoke(Sound.Bubbles, 3);
        PlaySoundInvoke(Sound.Freeze, 4);
        couldInter_main = false;
        GiveAway(Pick);
        Item(Bucket).Hide();
        manTag.Play(Man.Death);
        yield return Seconds(4.5f);

        HandOverSoul(delay: 0.5f);
    }
}

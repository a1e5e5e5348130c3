using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A smallholder whistles over her pigsty fence. Her radio gets her dancing, a bucket of scraps pleases the pig; a sack
/// of coffee beans in its trough sends it tearing round the yard, out of the gate, and round the back into her.
/// </summary>
public sealed class QV_Level_70 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Radio = 0, Beans = 1, Scraps = 2;
    private const int PigTarget = 0, WomanTarget = 1;
    private const float InFront = -3;
    private static readonly Vector3 RadioAtHerFeet = new(-0.3f, -1.1f, 0);
    private enum Woman { Idle, Listen, Struck, Dead, Alarmed }
    private enum Pig { Content, Frenzy, Idle, Eat, Full }
    private enum Feed { BeansIn, BeansHeap, ScrapsIn, ScrapsHeap, ScrapsDone, BeansScatter }
    private enum Sound { Pour, Music, Gallop, Whistle, Oink, Wallop }

    [SceneData] private SceneObject woman = null!;
    [SceneData] private QV_Tag womanTag = null!, pigTag = null!, feedTag = null!;
    [SceneData] private SceneObject emptySack = null!, emptyBucket = null!;

    private bool couldInter_woman = true, couldInter_pig = true;
    private SceneObject? womanLoopAudio;

    private SceneObject RadioOn => Item(Radio).Children[0];

    protected override void OnStart()
    {
        base.OnStart();
        womanTag.Loop(Woman.Idle);
        pigTag.Loop(Pig.Idle);
        feedTag.DestroyAllAnimation();
        RunByName(InvokeStart());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Beans), Target(PigTarget));

    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Oink);

    protected override void DestroyLoopMusic() => womanLoopAudio?.Destroy();

    protected override void HandleTouchOrMouseBegin()
    {
        base.HandleTouchOrMouseBegin();
        if (IsHolding(Radio)) RadioOn.Show();
    }

    protected override void HandleTouchOrMouseOver()
    {
        bool heldRadio = IsHolding(Radio);
        base.HandleTouchOrMouseOver();
        if (heldRadio) RadioOn.Hide();
        if (BehaviorStr == "0_1" && couldInter_woman) ListenMusic();
        else if (BehaviorStr == "1_0" && couldInter_pig)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "2_0" && couldInter_pig) EatingLittleFeed();
        else HighlightHeldItem();
        ReturnHeldItem();
        currentItemHoldOnTrans = null;
    }

    private void ListenMusic() => Restart(ListenMusicIE());

    private void EatingLittleFeed() => Restart(EatingLittleFeedIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> InvokeStart()
    {
        yield return Seconds(0.1f);
        Whistle();
    }

    private void Whistle() => womanLoopAudio = PlayLoop(Sound.Whistle)?.Object;

    private IEnumerable<Wait> ListenMusicIE()
    {
        PlaySoundInvoke(Sound.Music);
        womanLoopAudio?.Destroy();
        couldInter_woman = false;
        womanTag.Loop(Woman.Listen);
        Item(Radio).Hide();
        yield return Seconds(3);

        womanTag.Loop(Woman.Idle);
        couldInter_woman = true;
        // Back on its shelf in a puff, breathing again: it has left her hands, not vanished from them.
        RestoreItem(Radio);
        Whistle();
    }

    /// <summary>Stopped mid-tune, she lets the radio fall at her feet rather than have it vanish from her hand.</summary>
    private void DropRadioIfDancing()
    {
        if (Item(Radio).Active) return;
        Item(Radio).Position = woman.Position + RadioAtHerFeet;
        Item(Radio).Show();
    }

    private IEnumerable<Wait> EatingLittleFeedIE()
    {
        PlaySoundInvoke(Sound.Pour);
        couldInter_pig = false;
        Item(Scraps).Hide();
        feedTag.Play(Feed.ScrapsIn);
        yield return Seconds(0.33f);

        feedTag.Loop(Feed.ScrapsHeap);
        pigTag.Play(Pig.Eat);
        yield return Seconds(0.93f);

        pigTag.Loop(Pig.Content);
        emptyBucket.Show();
        feedTag.Play(Feed.ScrapsDone);
        yield return Seconds(0);

        couldInter_pig = true;
        pigTag.Loop(Pig.Full);
    }

    private IEnumerable<Wait> DeathIE()
    {
        couldInter_woman = couldInter_pig = false;
        Stop(nameof(EatingLittleFeedIE));
        PlaySoundInvoke(Sound.Pour);
        PlaySoundInvoke(Sound.Gallop, 6);
        PlaySoundInvoke(Sound.Wallop, 8);
        foreach (float at in (float[])[1, 2.5f, 4, 5.5f, 7, 8.5f, 10]) PlaySoundInvoke(Sound.Oink, at);
        Item(Beans).Hide();
        // Scraps cut short are put down as they are: the beans' clip has no bucket in it.
        if (!Item(Scraps).Active) emptyBucket.Show();
        feedTag.Play(Feed.BeansIn);
        yield return Seconds(0.33f);

        feedTag.Loop(Feed.BeansHeap);
        pigTag.Play(Pig.Eat);
        yield return Seconds(0.93f);

        Stop(nameof(ListenMusicIE));
        // A tune that ended before this stop has opened her again, and the radio would take her out of the chain.
        couldInter_woman = false;
        DropRadioIfDancing();
        emptySack.Show();
        woman.Animate(() => woman.LocalPosition.Z, z => woman.LocalPosition = woman.LocalPosition with { Z = z }, InFront, 0);
        womanTag.Loop(Woman.Alarmed);
        pigTag.Play(Pig.Frenzy).TimeScale = 2;
        feedTag.Play(Feed.BeansScatter);
        yield return Seconds(5);

        womanLoopAudio?.Destroy();
        womanTag.Play(Woman.Struck);
        yield return EndOfFrame;

        pigTag.DestroyAllAnimation();
        feedTag.DestroyAllAnimation();
        yield return Seconds(5.6f);

        womanTag.Loop(Woman.Dead);
        HandOverSoul(delay: 0.5f);
    }
}

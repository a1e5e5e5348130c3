/*
 * Runs a level around one repeating cycle of idle, jab and thump, which takes about 3.77 seconds.
 * Laying an item only sets a flag; the cycle reads the flags after each thump and launches what is
 * on the tray. The apple swings the lamp and is restored by a coroutine running beside the cycle.
 * The knife plays both deaths inside the cycle, which then ends because isCircleIdle has been
 * cleared.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// At every jab a patient thumps the tray beside him, and what lies on it flies at the lamp. The apple bounces off; the
/// knife brings the lamp down on the nurse, whose syringe comes down on him.
/// </summary>
public sealed class Level_24 : LevelBase
{
    private const int Knife = 0, Apple = 1;
    private const string HeadSlot = "tou";
    private enum Man { Idle, Jabbed, Thump, [Bloody] Death }
    // Her clip draws no blood of its own, so one variant serves every build that asks for any.
    private enum Woman { Idle, Withdraw, Jab, [Bloody(BlackOnly = true)] Death }
    [PlayedBy(nameof(apple_colliAndAni), nameof(knife_colliAndAni))]
    private enum Flight { Apple, Knife }
    private enum Lamp { Swing, Fall }
    private enum Sound { Jab, AppleLands, HerDeath, HisDeath }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, woman_colliAndAni = null!;
    [SceneData] private CollitionAndAni apple_colliAndAni = null!, knife_colliAndAni = null!, lamp = null!;
    [SceneData] private SceneObject syringeTrans = null!, blood_woman = null!, blood_man = null!;

    private readonly ClipNames<Man> manAniArray = new("daiji", "dazhen", "hiudongshoubi", "siwang");
    private readonly ClipNames<Woman> womanAniArray = new("daiji", "dawanzhen", "dazhen", "siwang");
    private readonly ClipNames<Flight> appleKnifeAniArray = new("apple", "dao");
    private readonly ClipNames<Lamp> lampClips = new("swing", "fall");
    private bool isCircleIdle = true;
    private bool isLayAppleSuccess, isLayKnifeSuccess;
    private bool isBloodFollow_man, isBloodFollow_woman;

    protected override void OnStart()
    {
        base.OnStart();
        RunByName(WaitPlayCircleIdle());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Knife), Target(Knife), offsetY: 0);

    protected override void OnFrame()
    {
        base.OnFrame();
        // Blood is moved to the head slot again each frame, since the death clip moves the head.
        // Hers sits 0.3 to the right of the slot.
        if (isBloodFollow_man) blood_man.Position = man_colliAndAni.GetSlotPos(HeadSlot);
        if (isBloodFollow_woman) blood_woman.Position = woman_colliAndAni.GetSlotPos(HeadSlot).Shifted(0.3f, 0);
    }

    protected override void LaySuccess(int successIndex)
    {
        if (successIndex == Apple)
        {
            isLayAppleSuccess = true;
            // While the cycle runs this makes the apple untouchable, so it stays on the tray until
            // the thump; WaitResetAppleState makes it touchable again.
            SetTouchable(Item(Apple), !isCircleIdle);
            return;
        }
        // Any index other than the apple's is handled as the knife.
        SetTouchable(Item(Knife), false);
        isLayKnifeSuccess = true;
        DestroyGuideObj();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        foreach (var wait in GlideForSkip(Item(Knife), Target(Knife))) yield return wait;
        LaySuccess(Knife);
    }

    private IEnumerable<Wait> WaitPlayCircleIdle()
    {
        yield return Seconds(0.5f);
        man_colliAndAni.SetAniMationTimeScale(1);
        woman_colliAndAni.SetAniMationTimeScale(1);
        while (isCircleIdle)
        {
            Perform(Woman.Idle, Man.Idle, heRepeats: true);
            yield return Seconds(2.1f);
            Perform(Woman.Jab, Man.Jabbed);
            yield return Seconds(0.333f);
            PlaySound(Sound.Jab);
            Perform(Woman.Withdraw, Man.Thump);
            yield return Seconds(0.4f);

            // With both items laid, one thump launches both. The lamp is given Swing and then Fall
            // with no wait in between, so the fall is what plays.
            if (isLayAppleSuccess)
            {
                Launch(Apple, apple_colliAndAni, Flight.Apple, Lamp.Swing);
                // Run on its own so that the cycle goes on. It clears the flag after 1.867
                // seconds, well before the next thump is tested about 3.77 seconds later; a slower
                // reset would launch the same apple twice.
                Run(WaitResetAppleState());
            }
            if (isLayKnifeSuccess)
            {
                // Stepped through in place, not started separately, so that no new idle or jab
                // clip can interrupt the deaths.
                foreach (var wait in BothDeaths()) yield return wait;
            }
            yield return Seconds(0.933f);
        }
    }

    private void Perform(Woman hers, Man his, bool heRepeats = false)
    {
        woman_colliAndAni.PlayAni(womanAniArray[hers]);
        man_colliAndAni.PlayAni(manAniArray[his], heRepeats);
    }

    /// <summary>
    /// The item on the tray is hidden and a separate animated flier shown in its stead, so the
    /// caller's sequence must hide the flier again afterwards.
    /// </summary>
    private void Launch(int item, CollitionAndAni flier, Flight flight, Lamp outcome)
    {
        Item(item).Hide();
        flier.Skeleton.Visible = true;
        flier.PlayAni(appleKnifeAniArray[flight]);
        lamp.PlayAni(lampClips[outcome]);
    }

    private IEnumerable<Wait> WaitResetAppleState()
    {
        yield return Seconds(1.5f);
        PlaySound(Sound.AppleLands);
        yield return Seconds(0.367f);
        RestoreItem(Apple);
        SetTouchable(Item(Apple), true);
        apple_colliAndAni.Skeleton.Visible = false;
        isLayAppleSuccess = false;
    }

    private IEnumerable<Wait> BothDeaths()
    {
        // Ends the cycle, but only when its condition is next tested, after this sequence and one
        // last wait of 0.933 seconds.
        isCircleIdle = false;
        Launch(Knife, knife_colliAndAni, Flight.Knife, Lamp.Fall);
        yield return Seconds(0.6f);
        // His thump loops because his next clip does not come for another 2.6 seconds.
        Perform(Woman.Withdraw, Man.Thump, heRepeats: true);
        yield return Seconds(1);

        knife_colliAndAni.Skeleton.Visible = false;
        PlaySound(Sound.HerDeath);
        ShowBlood(blood_woman);
        // Set once the blood is shown; from then on OnFrame keeps it on her head.
        isBloodFollow_woman = true;
        woman_colliAndAni.PlayAni(womanAniArray[Woman.Death]);
        syringeTrans.Show();
        yield return Seconds(1);
        // The delay counts from here, while his death clip starts 0.6 seconds later. Changing
        // either figure shifts the soul against his death.
        HandOverSoul(delay: 1.8f);
        yield return Seconds(0.6f);

        syringeTrans.Hide();
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        PlaySound(Sound.HisDeath);
        ShowBlood(blood_man);
        isBloodFollow_man = true;
        yield return Seconds(1);
    }
}

/*
 * Answers each dye dropped on the man with the same pouring steps, held in Dye, and lets the
 * colour decide what follows. After blue or yellow the gate opens again and he keeps the colour
 * until another is poured. After red it stays shut and DeathIE goes on to the bull's charge. A
 * skip brings the red pail to him and enters by the same Death method.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A dyer takes the air beside a bull. Blue and yellow suit him; red suits the bull.</summary>
public sealed class QV_Level_31 : QV_LevelBase_Expand
{
    private const int RedDye = 2;
    private const int ManTarget = 0;
    private const float SoakTime = 0.3f, DripTime = 0.67f;
    /// <summary>
    /// Local positions that differ in x alone, 8 units apart, so the bull runs level.
    /// </summary>
    private static readonly Vector3 OffStage = new(-10.87f, -4.82f, -5), PastTheMan = new(-2.87f, -4.82f, -5);
    private enum Man { Blue, Red, Yellow, Idle, Terrified, Tossed }
    /// <summary>
    /// Needed as a link because the enum is called Bull and its tag cattleTag.
    /// </summary>
    [PlayedBy(nameof(cattleTag))]
    private enum Bull { Idle, Charge, SeeRed, Run }
    private enum Pour { Blue, Red, Yellow }
    private enum Sound { Splash, Toss, Snort, Pour, Gallop }

    [SceneData] private QV_Tag manTag = null!, cattleTag = null!, pourTag = null!;

    private bool couldInter_man = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
        cattleTag.Loop(Bull.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(RedDye), Target(ManTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        // The first digit is the item, so 2_0 is RedDye on the man. The other two are blue and
        // yellow.
        if (BehaviorStr == "0_0" && couldInter_man) Restart(BlueDyeIE());
        else if (BehaviorStr == "1_0" && couldInter_man) Restart(YellowDyeIE());
        else if (BehaviorStr == "2_0" && couldInter_man) Death();
        HighlightHeldItem();
        ReturnHeldItem();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        Item(RedDye).Require<Renderer>().Order = 3;
        // Waits for the glide to end, so the pail is not sent home while still on its way.
        yield return Run(GlideForSkip(Item(RedDye), Target(ManTarget)));
        // Home unseen, behind the pail that pours over him, where the emptied pail is thrown down again.
        Item(RedDye).Position = Home(RedDye);
        Death();
    }

    private IEnumerable<Wait> BlueDyeIE()
    {
        foreach (var wait in Dye(Pour.Blue, Man.Blue)) yield return wait;
        // Opened here and not in Dye, because DeathIE uses Dye too and must keep the gate shut.
        couldInter_man = true;
    }

    private IEnumerable<Wait> YellowDyeIE()
    {
        foreach (var wait in Dye(Pour.Yellow, Man.Yellow)) yield return wait;
        couldInter_man = true;
    }

    /// <summary>
    /// The man changes colour at 0.3 s, the moment the splash is due, and the remaining 0.67 s let
    /// the pail finish. A dye thus takes 0.97 s, during which the gate refuses another.
    /// </summary>
    private IEnumerable<Wait> Dye(Pour pail, Man look)
    {
        couldInter_man = false;
        PlaySoundInvoke(Sound.Pour);
        PlaySoundInvoke(Sound.Splash, SoakTime);
        pourTag.Play(pail);
        yield return Seconds(SoakTime);
        manTag.Loop(look);
        yield return Seconds(DripTime);
    }

    private void Death()
    {
        DestroyGuideObj();
        Restart(DeathIE());
    }

    private IEnumerable<Wait> DeathIE()
    {
        foreach (var wait in Dye(Pour.Red, Man.Red)) yield return wait;

        PlaySoundInvoke(Sound.Snort);
        cattleTag.Play(Bull.SeeRed);
        yield return Seconds(0.5f);
        // Mirrors him for his terror; the scale is set back to one just before he is tossed.
        manTag.Object.LocalScale = new Vector3(-1, 1, 1);
        manTag.Loop(Man.Terrified);
        yield return Seconds(0.5f);
        cattleTag.Loop(Bull.Run);
        yield return Seconds(0.5f);

        cattleTag.Play(Bull.Charge);
        PlaySoundInvoke(Sound.Gallop, 0.3f);
        PlaySoundInvoke(Sound.Toss, 1.2f);
        // Given 3.5 s, but a second move towards PastTheMan is started after 1 s, once the man has
        // been tossed.
        cattleTag.Object.LocalMoveTo(OffStage, 3.5f).Linear();
        yield return Seconds(0.5f);
        manTag.Object.LocalScale = Vector3.One;
        manTag.Play(Man.Tossed);
        yield return Seconds(0.5f);

        cattleTag.Loop(Bull.Run);
        cattleTag.Object.LocalMoveTo(PastTheMan, 0.5f).Linear();
        // Covers the bull's last half second of running and leaves 1.5 s more before the soul is
        // handed over.
        yield return Seconds(2);
        HandOverSoul(delay: 3.8f);
    }
}

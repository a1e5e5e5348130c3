using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A skier runs the same short slope over and over, stopping just short of a big fir, and rides the tow back up.
/// Between her runs the slope can be changed: a hole dug in it only tips her in head first, but a bucket of water
/// freezes the run-out, and on the next run she cannot stop before the tree.
/// </summary>
public sealed class QV_Level_67 : QV_LevelBase_Expand
{
    private const int Shovel = 0, Bucket = 1;
    private const int Slope = 0;
    private const int PlainSlope = 0, HoleInIt = 1, IceOnIt = 2;
    private const float Forming = 2, Poll = 0.2f;
    private enum Woman { Run, IntoHole, Death, RunWaving, RunShowingOff }
    private enum Hole { BeingDug, Dug }
    private enum Ice { BeingPoured, Frozen }
    private enum Sound { Crash, Skid, Pour, Whoa, Ski, Yelp, Dig, Tumble }

    [SceneData] private QV_Tag womanTag = null!, iceTag = null!, holeTag = null!;

    private bool changing;
    private bool couldInter_main = true;
    private int slopeIndex = PlainSlope;
    private int plainRuns;

    protected override void OnStart()
    {
        base.OnStart();
        RunByName(SkiIE());
        iceTag.DestroyAllAnimation();
        holeTag.DestroyAllAnimation();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Bucket), Target(Slope));

    /// <summary>
    /// Once the water is down, the slope takes nothing more. The freeze reopens the slope a moment before her next
    /// run begins, and a hole dug then would overwrite the ice and leave the bucket gone for good.
    /// </summary>
    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        bool open = couldInter_main && !changing && slopeIndex != IceOnIt;
        if (BehaviorStr == "0_0" && open) Dig();
        else if (BehaviorStr == "1_0" && open)
        {
            DestroyGuideObj();
            Pour();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    /// <summary>Her endless runs. The slope is open only while she rides the tow back up.</summary>
    private IEnumerable<Wait> SkiIE()
    {
        while (true)
        {
            if (changing)
            {
                yield return Seconds(Poll);
                continue;
            }
            couldInter_main = false;
            switch (slopeIndex)
            {
                case IceOnIt:
                    Death();
                    yield break;
                case HoleInIt:
                    PlaySoundInvoke(Sound.Tumble, 0.7f);
                    PlaySoundInvoke(Sound.Ski, 2);
                    womanTag.Play(Woman.IntoHole);
                    yield return Seconds(2);
                    yield return Seconds(1);
                    // She has kicked the hole full again, and the shovel is ready by the fence.
                    Item(Shovel).Show();
                    slopeIndex = PlainSlope;
                    holeTag.DestroyAllAnimation();
                    couldInter_main = true;
                    QV_BreatheEffectAdd(Item(Shovel));
                    yield return Seconds(1);
                    break;
                case PlainSlope:
                    PlaySoundInvoke(Sound.Ski, 0.7f);
                    PlaySoundInvoke(Sound.Ski, 2);
                    womanTag.Play(NextPlainRun());
                    yield return Seconds(2);
                    couldInter_main = true;
                    yield return Seconds(1);
                    yield return Seconds(1);
                    break;
                default:
                    yield return Seconds(1);
                    break;
            }
        }
    }

    /// <summary>Her plain run, with a little showing off on some of them so that no two in a row look alike.</summary>
    private Woman NextPlainRun() => (plainRuns++ % 3) switch
    {
        0 => Woman.Run,
        1 => Woman.RunWaving,
        _ => Woman.RunShowingOff,
    };

    private void Dig() => Restart(DigIE());

    private void Pour() => Restart(PourIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> DigIE()
    {
        PlaySoundInvoke(Sound.Dig);
        Item(Shovel).Hide();
        slopeIndex = HoleInIt;
        changing = true;
        couldInter_main = false;
        holeTag.Play(Hole.BeingDug);
        yield return Seconds(Forming);
        holeTag.Play(Hole.Dug);
        changing = false;
    }

    private IEnumerable<Wait> PourIE()
    {
        PlaySoundInvoke(Sound.Pour);
        Item(Bucket).Hide();
        slopeIndex = IceOnIt;
        changing = true;
        couldInter_main = false;
        iceTag.Play(Ice.BeingPoured);
        yield return Seconds(Forming);
        iceTag.Play(Ice.Frozen);
        changing = false;
        couldInter_main = true;
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Whoa, 0.7f);
        PlaySoundInvoke(Sound.Skid, 1.5f);
        PlaySoundInvoke(Sound.Crash, 2.2f);
        PlaySoundInvoke(Sound.Yelp, 2.2f);
        ShowBloodEffect(3);
        couldInter_main = false;
        womanTag.Play(Woman.Death);
        yield return Seconds(4);
        HandOverSoul(delay: 4);
    }
}

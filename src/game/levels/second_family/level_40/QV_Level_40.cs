/*
 * Pairs each looping clip of the student with a looping sound routine, and swaps both when an item
 * is dropped on him. Take does the swap: it stops the running sounds, starts the new ones and
 * hides the item in use while bringing back the others. Brick and stick can replace each other
 * freely, as their routines end at once and leave the loops running. The book closes
 * couldInter_man for good and plays a fixed sequence that ends the level.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A student pounds a sprung dummy. Brick and stick barely rock it; the book teaches a blow that it returns.</summary>
public sealed class QV_Level_40 : QV_LevelBase_Expand
{
    /// <summary>
    /// Take loops from Brick to Book, so these must stay consecutive. They are also the first
    /// number in BehaviorStr.
    /// </summary>
    private const int Brick = 0, Stick = 1, Book = 2;
    private const int ManTarget = 0;
    private const float Beat = 0.66f, SwingVolume = 0.3f;
    /// <summary>
    /// Not in the order of the items: Brick is 3 here but item 0, so an item number cannot be cast
    /// to a clip.
    /// </summary>
    private enum Man { Fists, Stick, Book, Brick }
    private enum Dialog { Appear, Shown }
    private enum Blood { Burst }
    private enum Sound { Shout, Page, Fist, Swing, Stick, Brick, Fall, Thud, Bump, Slap, GreatBlow, Insight }

    [SceneData] private QV_Tag manTag = null!, dialogTag = null!, bloodTag = null!;

    private bool couldInter_man = true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Fists);
        RunByName(FistSoundIE());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Book), Target(ManTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) Restart(UseBrickIE());
        else if (BehaviorStr == "1_0" && couldInter_man) Restart(UseStickIE());
        else if (BehaviorStr == "2_0" && couldInter_man) RunByName(UseBookIE());
        HighlightHeldItem();
        ReturnHeldItem();
    }

    private void Take(int item, IEnumerable<Wait> sounds)
    {
        StopAllSound();
        RunByName(sounds);
        for (int index = Brick; index <= Book; index++) Item(index).Active = index != item;
    }

    private IEnumerable<Wait> UseBrickIE()
    {
        Take(Brick, BrickSoundIE());
        manTag.Loop(Man.Brick);
        yield break;
    }

    private IEnumerable<Wait> UseStickIE()
    {
        Take(Stick, StickSoundIE());
        manTag.Loop(Man.Stick);
        yield break;
    }

    /// <summary>
    /// Counted from the start, the dialog appears at 0.5 seconds and goes at 3.33, and the blood
    /// bursts at 5.83. BookSoundIE keeps its own clock beside this, with the shout at 3.5 and the
    /// fall at 6.5, so a change of timing here needs one there.
    /// </summary>
    private IEnumerable<Wait> UseBookIE()
    {
        DestroyGuideObj();
        Take(Book, BookSoundIE());
        couldInter_man = false;
        manTag.Play(Man.Book);
        yield return Seconds(0.5f);
        dialogTag.Play(Dialog.Appear);
        yield return Seconds(0.33f);
        dialogTag.Loop(Dialog.Shown);
        yield return Seconds(2.5f);
        dialogTag.DestroyAllAnimation();
        yield return Seconds(2.5f);
        bloodTag.Play(Blood.Burst);
        HandOverSoul(delay: 1.8f);
    }

    /// <summary>
    /// Sound loops have no end of their own, so a new one must be named here or it will play on
    /// under the next.
    /// </summary>
    private void StopAllSound() => Stop(nameof(FistSoundIE), nameof(StickSoundIE), nameof(BrickSoundIE), nameof(BookSoundIE));

    private IEnumerable<Wait> FistSoundIE()
    {
        while (true) yield return Blow(Sound.Fist, 0.1f);
    }

    private IEnumerable<Wait> BrickSoundIE()
    {
        while (true) yield return Blow(Sound.Brick, 0.1f);
    }

    private IEnumerable<Wait> StickSoundIE()
    {
        while (true)
        {
            PlaySoundInvoke(Sound.Stick, 0.2f);
            yield return Blow(Sound.Swing, 0.01f);
        }
    }

    /// <summary>Sounds one swing and its impact, and gives the wait until the next.</summary>
    private Wait Blow(Sound swing, float delay)
    {
        PlaySoundInvoke(swing, delay, SwingVolume);
        // Picks one of Thud, Bump and Slap by number, 7 to 9, with the + 1 there to let Slap in.
        // The three must stay side by side in the enum.
        PlaySoundInvoke((Sound)Engine.Dice.Range((int)Sound.Thud, (int)Sound.Slap + 1), 0.2f);
        return Seconds(Beat);
    }

    private IEnumerable<Wait> BookSoundIE()
    {
        yield return NextFrame;
        // The pages turn at 0.1, 1.1 and 2.1 seconds.
        for (int page = 0; page < 3; page++) PlaySoundInvoke(Sound.Page, page + 0.1f);
        PlaySoundInvoke(Sound.Insight, 1);
        PlaySoundInvoke(Sound.Shout, 3.5f);
        PlaySoundInvoke(Sound.GreatBlow, 4);
        PlaySoundInvoke(Sound.Fall, 6.5f);
    }
}

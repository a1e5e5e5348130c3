using Mishap.Game.LevelScene;
using Mishap.Platform.Effects;

namespace Mishap.Game.Levels;

/// <summary>
/// A potion maker doses his brewing flask from three droppers, one after another, picking the next at random, and
/// after every dose washes his hands at the jug on the wall shelf without taking his eyes off the flask. Hand him a
/// dropper and he doses with that one instead. Swap the jug with the jar of stone-draught from the end of the bench,
/// and the next time he washes, it sets on him.
/// </summary>
public sealed class QV_Level_88 : QV_LevelBase_Expand
{
    private const int Urn = 0, Jar = 1;
    private const int JarsPlace = 0, UrnsPlace = 1, HisHand = 2;
    private const float SwapTime = 0.5f;
    private enum Man { Use1, Use2, Use3, Sip, Death, Hold1, Hold2, Hold3, Take1, Take2, Take3 }
    private enum Flask { Still1, Still2, Still3, React1, React2, React3 }
    private enum Sound { Splash, Stone, Drip }

    [SceneData] private QV_Tag manTag = null!, flaskTag = null!;
    [SceneData] private List<Particles> swapScuffs = [];

    private bool couldInter_main = true, deathAction;
    private int playingDropperIndex = 1, fingerDropperIndex;
    private Routine? mainAiCoroutine;

    protected override void OnStart()
    {
        base.OnStart();
        mainAiCoroutine = Run(MainAiIE(1, true));
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Jar), Target(JarsPlace));

    protected override void HandleTouchOrMouseBegin()
    {
        base.HandleTouchOrMouseBegin();
        if (currentItemHoldOnTrans != null) fingerDropperIndex = IndexOf(currentItemHoldOnTrans) - 1;
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        fingerDropperIndex = 0;
        if (BehaviorStr is "0_1" or "1_0" && !deathAction)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr is "2_2" or "3_2" or "4_2" && couldInter_main) GiveDropper(IndexOf(currentItemHoldOnTrans) - 1);
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private static int DropperItem(int dropper) => dropper + 1;

    /// <summary>He puts down the dropper he was about to use and doses with the one he is given.</summary>
    private void GiveDropper(int dropper)
    {
        mainAiCoroutine?.Stop();
        var interrupted = Item(DropperItem(playingDropperIndex));
        interrupted.Show();
        SetTouchable(interrupted, true);
        mainAiCoroutine = Run(MainAiIE(dropper, false));
    }

    /// <summary>
    /// The jug and the jar trade places, both from where they stand. He is busy at the flask and never sees it; his cycle
    /// runs on, and he next washes his hands at the jar.
    /// </summary>
    private void Death()
    {
        deathAction = true;
        foreach (var item in new[] { Item(Urn), Item(Jar) })
        {
            SetTouchable(item, false);
            QV_BreatheEffectRemove(item);
        }
        foreach (var scuff in swapScuffs) scuff.Play();
        Item(Urn).MoveTo(Target(UrnsPlace).Position, SwapTime);
        Item(Jar).MoveTo(Target(JarsPlace).Position, SwapTime);
    }

    /// <summary>Never the dropper in the player's hand.</summary>
    private int PlayNext()
    {
        int next;
        do next = Engine.Dice.Range(1, 4);
        while (next == fingerDropperIndex);
        return next;
    }

    private IEnumerable<Wait> MainAiIE(int index, bool needTake)
    {
        var dropper = Item(DropperItem(index));
        playingDropperIndex = index;
        SetTouchable(dropper, false);
        if (needTake)
        {
            manTag.Play(Man.Take1 + index - 1);
            yield return Seconds(0.5f);
            // His hand closes on it in the rack.
            dropper.Hide();
            yield return Seconds(0.5f);
        }

        dropper.Hide();
        manTag.Play(Man.Hold1 + index - 1);
        yield return Seconds(0.833f);

        manTag.Play(Man.Use1 + index - 1);
        PlaySound(Sound.Drip);
        flaskTag.Play(Flask.React1 + index - 1);
        yield return Seconds(1.833f);

        // The use ends with the dropper back in its slot of the rack.
        RestoreItem(DropperItem(index));
        SetTouchable(dropper, true);
        if (deathAction)
        {
            couldInter_main = false;
            manTag.Play(Man.Death);
            yield return Seconds(0.8f);
            PlaySound(Sound.Splash);
            yield return Seconds(0.2f);
            PlaySound(Sound.Stone);
            yield return Seconds(2.2f);
            HandOverSoul(delay: 0.5f);
            yield break;
        }

        manTag.Play(Man.Sip);
        yield return Seconds(0.8f);
        PlaySound(Sound.Splash);
        yield return Seconds(0.7f);
        mainAiCoroutine = Run(MainAiIE(PlayNext(), true));
    }
}

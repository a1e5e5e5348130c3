using Mishap.Game.LevelScene;
using Mishap.Platform.Effects;

namespace Mishap.Game.Levels;

/// <summary>
/// A magician in his shop reads one spell after another at a customer from the book in his hands, and undoes each with
/// a second reading: the rabbit book gives him bunny ears, the flower book a crop of daisies. The speed book on the top
/// shelf makes a man run faster than he can stop, and the shop is small.
/// </summary>
public sealed class QV_Level_89 : QV_LevelBase_Expand
{
    private const int FlowerBook = 0, RabbitBook = 1, SpeedBook = 2;
    private const int MagicianTarget = 0, VolunteerTarget = 1;
    private const string FlowerProp = "flower_book", RabbitProp = "rabbit_book";
    private const float ShelfFlightSeconds = 1f;
    private enum LeftMan { ReadyRabbit, ReadFlower, ReadRabbit, ReadSpeed, ReadyFlower }
    private enum RightMan { Wait, NoThanks, BackToNormal, Daisies, BunnyEars }
    private enum Sound { Poof, Thud, Smack, Whirr, Spell, Daisies, BunnyEars }

    [SceneData] private SceneObject leftMan = null!, rightMan = null!;

    /// <summary>The sparkle with which the book he puts down flies back to its shelf.</summary>
    [SceneData] private Particles bookSparkle = null!;

    private QV_Tag leftManTag = null!, rightManTag = null!;
    private bool couldInter_leftMan = true, couldInter_rightMan = true, deathAction;
    private Routine? useBookCoroutine, receiveBookCoroutine;

    protected override void OnStart()
    {
        base.OnStart();
        leftManTag = leftMan.Require<QV_Tag>();
        rightManTag = rightMan.Require<QV_Tag>();
        leftManTag.Loop(LeftMan.ReadyRabbit);
        rightManTag.Loop(RightMan.Wait);
        useBookCoroutine = Run(UseBookIE(2));
        // He has the rabbit book open in his hands.
        Item(RabbitBook).Hide();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(SpeedBook), Target(MagicianTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        bool canRead = couldInter_leftMan && !deathAction;
        if (BehaviorStr == "0_0" && canRead)
        {
            var hand = InHand(RabbitBook);
            ReadFrom(1);
            Item(FlowerBook).Hide();
            BackToShelf(RabbitBook, hand);
        }
        else if (BehaviorStr == "1_0" && canRead)
        {
            var hand = InHand(FlowerBook);
            ReadFrom(2);
            BackToShelf(FlowerBook, hand);
            Item(RabbitBook).Hide();
        }
        else if (BehaviorStr == "2_0" && canRead)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr is "0_1" or "1_1" or "2_1" && couldInter_rightMan && !deathAction)
        {
            // He came to watch, not to read: he waves the book away.
            rightManTag.Play(RightMan.NoThanks);
            HighlightHeldItem();
        }
        else HighlightHeldItem();
        if (currentItemHoldOnTrans != null) ReturnHeldItem();
        currentItemHoldOnTrans = null;
    }

    /// <summary>Both routines are cut and the act starts again at once with the book he now holds.</summary>
    private void ReadFrom(int book)
    {
        useBookCoroutine?.Stop();
        receiveBookCoroutine?.Stop();
        useBookCoroutine = Run(UseBookIE(book));
    }

    private void Death()
    {
        deathAction = true;
        int held = Item(FlowerBook).Active ? RabbitBook : FlowerBook;
        var hand = InHand(held);
        ReadFrom(3);
        BackToShelf(held, hand);
        Item(FlowerBook).Show();
        Item(RabbitBook).Show();
        Item(SpeedBook).Hide();
        QV_BreatheEffectAdd(Item(FlowerBook));
        QV_BreatheEffectAdd(Item(RabbitBook));
    }

    /// <summary>
    /// The magician's hand-off: the book he had leaves his hand in a sparkle, flies back to its shelf and lands there in another.
    /// It cannot be caught in flight.
    /// </summary>
    private void BackToShelf(int book, Vector3 hand)
    {
        var item = Item(book);
        item.Show();
        item.Position = hand;
        SetTouchable(item, false);
        bookSparkle.Object.Position = hand;
        bookSparkle.Play();
        item.MoveTo(Home(book), ShelfFlightSeconds).Linear().OnComplete(() =>
        {
            SetTouchable(item, true);
            bookSparkle.Object.Position = Home(book);
            bookSparkle.Play();
        });
        QV_BreatheEffectAdd(item);
    }

    /// <summary>Where the book he holds is drawn in his hand, by the prop that stands for it.</summary>
    private Vector3 InHand(int book) => leftManTag.Skeleton.SlotPosition(book == FlowerBook ? FlowerProp : RabbitProp);

    /// <summary>One reading of the spell in the book he holds, and the volunteer's turn, over and over.</summary>
    private IEnumerable<Wait> UseBookIE(int index)
    {
        leftManTag.Play(ReadingOf(index));
        PlaySoundInvoke(Sound.Spell, 1.5f);
        bool lethal = deathAction;
        yield return Seconds(2.133f);
        if (!lethal)
        {
            receiveBookCoroutine?.Stop();
            receiveBookCoroutine = Run(ReceiveAttackIE(index + 2));
            yield return Seconds(5);
            useBookCoroutine?.Stop();
            useBookCoroutine = Run(UseBookIE(index));
            yield break;
        }
        // The speed spell takes him; the magician's own picture of him goes on from here.
        PlaySoundInvoke(Sound.Poof);
        PlaySoundInvoke(Sound.Whirr, 0.5f);
        PlaySoundInvoke(Sound.Smack, 1);
        PlaySoundInvoke(Sound.Thud, 2.5f);
        ShowBloodEffect(4);
        rightManTag.DestroyAllAnimation();
        yield return Seconds(5);
        HandOverSoul(delay: 0.5f);
    }

    /// <summary>The spell takes (index 3 the daisies, 4 the ears); the magician reads it again, and it wears off.</summary>
    private IEnumerable<Wait> ReceiveAttackIE(int index)
    {
        leftManTag.Loop(index == 3 ? LeftMan.ReadyFlower : LeftMan.ReadyRabbit);
        Engine.Log.Info(index.ToString());
        PlaySoundInvoke(Sound.Poof);
        PlaySoundInvoke(index == 3 ? Sound.Daisies : Sound.BunnyEars, 0.5f);
        couldInter_rightMan = false;
        rightManTag.Play(index == 3 ? RightMan.Daisies : RightMan.BunnyEars);
        yield return Seconds(1.33f);
        leftManTag.Play(ReadingOf(index - 2));
        yield return Seconds(2);
        PlaySoundInvoke(Sound.Poof);
        rightManTag.Play(RightMan.BackToNormal);
        yield return Seconds(1.33f);
        couldInter_rightMan = true;
        rightManTag.Loop(RightMan.Wait);
    }

    private static LeftMan ReadingOf(int book) => book switch
    {
        1 => LeftMan.ReadFlower,
        2 => LeftMan.ReadRabbit,
        _ => LeftMan.ReadSpeed,
    };
}

using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man does his morning stretches under a high shelf that hangs by one good bracket. Offered cake he takes a bite,
/// and the dumbbell he humours; set the cake up on the shelf and he jumps for it, and brings the shelf down on himself.
/// </summary>
public sealed class QV_Level_59 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Cake = 0, Dumbbell = 1;
    private const float CakeSeconds = 3.46f, DumbbellSeconds = 3.66f;
    private static readonly Vector3 UpOnTheShelf = new(-3.13f, 3.83f, 2);
    private enum Man { Stretch, Bite, Death, Lift }
    private enum Sound { Yum, CakeOnHisFace, Creak, ShelfCrashes, Grunt, BracketGives }

    [SceneData] private QV_Tag manTag = null!;
    [SceneData] private SceneObject targetGuideObj = null!;

    private bool couldInter_man = true, couldInter_put = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Stretch);
    }

    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Creak);

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Cake), targetGuideObj);

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) Cake2Man();
        else if (BehaviorStr == "0_1" && couldInter_put)
        {
            DestroyGuideObj();
            PutCake();
            // The cake stays up there.
            currentItemHoldOnTrans = null;
        }
        else if (BehaviorStr == "1_0" && couldInter_man) Other2Man();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void Cake2Man() => Restart(Cake2ManIE());

    private void PutCake() => Restart(PutCakeIE());

    private void Other2Man() => Restart(Other2ManIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> Cake2ManIE()
    {
        PlaySoundInvoke(Sound.Yum, 1);
        couldInter_man = false;
        Item(Cake).Hide();
        manTag.Play(Man.Bite);
        yield return Seconds(CakeSeconds);
        Item(Cake).Show();
        manTag.Loop(Man.Stretch);
        couldInter_man = true;
        QV_BreatheEffectAdd(Item(Cake));
    }

    /// <summary>Up on the shelf the cake sits behind the trophy's plinth, out of his reach but not out of his sight.</summary>
    private IEnumerable<Wait> PutCakeIE()
    {
        couldInter_put = false;
        deathAction = true;
        Item(Cake).FirstBelow<Renderer>()!.Order = -1;
        Item(Cake).LocalPosition = UpOnTheShelf;
        SetTouchable(Item(Cake), false);
        yield return NextFrame;
        // Busy with the dumbbell, he goes for it once he has put that down.
        if (couldInter_man) Death();
    }

    private IEnumerable<Wait> Other2ManIE()
    {
        PlaySoundInvoke(Sound.Grunt, 1.5f);
        Item(Dumbbell).Hide();
        couldInter_man = false;
        manTag.Play(Man.Lift);
        yield return Seconds(DumbbellSeconds);
        Item(Dumbbell).Show();
        if (deathAction) Death();
        else
        {
            couldInter_man = true;
            manTag.Loop(Man.Stretch);
        }
        QV_BreatheEffectAdd(Item(Dumbbell));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.BracketGives, 2);
        PlaySoundInvoke(Sound.ShelfCrashes, 3.2f);
        PlaySoundInvoke(Sound.CakeOnHisFace, 3.5f);
        couldInter_man = false;
        manTag.Play(Man.Death);
        yield return Seconds(0.3f);
        // The skeleton's own cake takes over on the shelf from here.
        Item(Cake).Hide();
        yield return Seconds(5.8f);
        HandOverSoul(delay: 1.8f);
    }
}

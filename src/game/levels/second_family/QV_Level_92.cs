using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// Night in the glasshouse: a man dances in his headphones and slippers with his back to the tub, the dog sleeps in its
/// basket and the sunflower turns its face to the lamp. The switch puts the lamp out and the flower sulks till it comes
/// back. The soap in the tub makes suds enough for the whole floor, the dog bolts from them, and his next step back
/// sends him spinning on one slipper and skating on his back, head first into the sunflower's clay pot.
/// </summary>
public sealed class QV_Level_92 : QV_LevelBase_Expand
{
    private const int Soap = 0, Switch = 1;
    private const int InTheTub = 1;
    private const int ShownWhileOff = 0, ShownWhileOn = 1;
    private static readonly Vector3 ByTheTub = new(-1.52f, -4, 0), OutOfTheDoor = new(-10.52f, -4, 0);

    private enum Man { Dance, Slip, Dead }
    private enum Dog { Sleep, Startled, Bark, Sniff, Run }
    private enum Plant { Close, Open, CloseGrown, Drink, Sneeze }
    private enum Basin { Plop, Bubble }
    private enum Water { Trickle, Flood }
    private enum CupAni { Pour }
    private enum Sound { Plop, Thud, Skid }

    [SceneData] private SceneObject man = null!, dog = null!, plant = null!, basin = null!, water = null!, cupAni = null!;
    [SceneData] private SceneObject lightTex = null!;
    private QV_Tag manTag = null!, dogTag = null!, plantTag = null!, basinTag = null!, waterTag = null!, cupAniTag = null!;

    private bool couldInter_main = true;
    // Nothing in play grows the flower: see WaterPlantIE.
    private int plantLevel = 1;

    protected override void OnStart()
    {
        base.OnStart();
        manTag = man.Require<QV_Tag>();
        dogTag = dog.Require<QV_Tag>();
        plantTag = plant.Require<QV_Tag>();
        basinTag = basin.Require<QV_Tag>();
        waterTag = water.Require<QV_Tag>();
        cupAniTag = cupAni.Require<QV_Tag>();
        manTag.Loop(Man.Dance);
        dogTag.Loop(Dog.Sleep);
        plantTag.Play(Plant.Open);
        basinTag.Play(Basin.Bubble);
        waterTag.DestroyAllAnimation();
        cupAniTag.DestroyAllAnimation();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Soap), Target(InTheTub));

    /// <summary>The switch is pressed, never carried.</summary>
    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        if (hit.Object == Item(Switch))
        {
            if (couldInter_main) ClickSwitch();
            return;
        }
        PickUp(hit);
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_1" && couldInter_main)
        {
            DestroyGuideObj();
            Death();
        }
        else HighlightHeldItem();
        ReturnHeldItem();
        currentItemHoldOnTrans = null;
    }

    private void ClickSwitch() => Restart(ClickSwitchIE());

    private void Death() => Restart(DeathIE());

    private void WaterPlant() => Restart(WaterPlantIE());

    private void ShowSwitch(bool on)
    {
        Item(Switch).Children[ShownWhileOff].Active = !on;
        Item(Switch).Children[ShownWhileOn].Active = on;
    }

    /// <summary>The lamp goes out and the sunflower sulks; the lamp comes back and so does its face.</summary>
    private IEnumerable<Wait> ClickSwitchIE()
    {
        couldInter_main = false;
        ShowSwitch(on: false);
        lightTex.Hide();
        plantTag.Play(plantLevel >= 2 ? Plant.CloseGrown : Plant.Close);
        yield return Seconds(2);
        lightTex.Show();
        ShowSwitch(on: true);
        plantTag.Play(plantLevel >= 2 ? Plant.Drink : Plant.Open);
        yield return Seconds(1);
        couldInter_main = true;
    }

    /// <summary>
    /// The soap in the tub: it bubbles, the dog comes to see, the suds boil up over the rim and across the bricks, and
    /// the sunflower shrinks from them. The dog bolts; he steps back into the suds and skates off.
    /// </summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Plop);
        couldInter_main = false;
        Item(Soap).Hide();
        basinTag.Play(Basin.Plop);
        yield return Seconds(1.2f);
        basinTag.Play(Basin.Bubble);
        dogTag.Loop(Dog.Sniff);
        yield return Seconds(1.5f);
        dogTag.Loop(Dog.Run);
        dog.LocalMoveTo(ByTheTub, 2).Linear();
        yield return Seconds(2);
        waterTag.Play(Water.Flood);
        if (plantLevel <= 1)
        {
            plantTag.Play(Plant.Drink);
            dogTag.Play(Dog.Startled);
            yield return Seconds(1.5f);
        }
        plantTag.Play(Plant.Sneeze);
        dogTag.Play(Dog.Bark);
        yield return Seconds(1);
        dogTag.Loop(Dog.Run);
        dog.LocalMoveTo(OutOfTheDoor, 2).Linear();
        PlaySoundInvoke(Sound.Skid, 1);
        PlaySoundInvoke(Sound.Thud, 2);
        yield return Seconds(1);
        ShowBloodEffect(1.4f);
        manTag.Play(Man.Slip);
        // From here the sunflower is drawn with him, so that it can droop over where he lies.
        plantTag.DestroyAllAnimation();
        yield return Seconds(1.5f);
        manTag.Loop(Man.Dead);
        yield return Seconds(1);
        HandOverSoul(delay: 0.5f);
    }

    /// <summary>A can from the tub for the sunflower, which grows a size. No drop starts it: the soap on the flower does nothing.</summary>
    private IEnumerable<Wait> WaterPlantIE()
    {
        PlaySoundInvoke(Sound.Plop);
        if (plantLevel <= 1)
        {
            plantLevel++;
            plantTag.Play(Plant.Drink);
        }
        couldInter_main = false;
        Item(Soap).Hide();
        cupAniTag.Play(CupAni.Pour);
        waterTag.Play(Water.Trickle);
        yield return Seconds(2);
        cupAniTag.DestroyAllAnimation();
        waterTag.DestroyAllAnimation();
        couldInter_main = true;
        Item(Soap).Show();
    }
}

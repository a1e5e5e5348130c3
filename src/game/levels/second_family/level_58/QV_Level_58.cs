using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>
/// A banana trader putters across a hot sea in his little motorboat, a crate of bananas at his side and a reading glass in
/// his hand. Under his own nose the glass only scorches the bench; held up to the sun, it sets the whole boat alight.
/// </summary>
public sealed class QV_Level_58 : ScrollingLevel
{
    private const int BananaBox = 0, Magnifier = 1;
    private const int ManTarget = 0, SunTarget = 1;
    private const string BananaSlot = "C-xiangjiao", MagnifierSlot = "fangdajing", FireTag = "Fire";
    private const float DriftFactor = 0.2f, WaveStep = 0.02f, WaveGrowth = 0.005f, DriftWrap = 12;
    private static readonly Vector2 GuideOffset = new(0, -0.5f);
    private enum Man { Idle, Magnifier, Death, BananaTake, BananaEat }
    private enum Fire { Burn, Flare }
    private enum Sound { BananaBox, Magnifier, Blast, Catch, FireCatch }

    [SceneData] private SceneObject man = null!, fireEffectParent = null!, moveObjs = null!;
    [SceneData] private QV_Tag manTag = null!;
    [SceneData] private SpriteRenderer wave = null!;
    [SceneData] private Vector3 offset_follow_banana, offset_follow_magnifier;

    private bool couldInter_man = true, couldInter_sun = true;
    private bool bananaFollowBool = true, magnifierFollowBool = true;
    private Skeleton bananaBoxBone = null!, magnifierBone = null!;
    private int nextPlayFireEffectIndex = 1;

    protected override int rightMove => 1;

    /// <summary>He sets his own pace: the boat neither speeds up nor slows down.</summary>
    protected override bool Accelerates => false;

    /// <summary>The scenery's holder is mirrored, so a step to the right carries it towards its own left.</summary>
    protected override Vector3 ScrollStep => Object.Right * speed * StepPerFrame;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
        foreach (var fire in Object.AllBelow<QV_Tag>().Where(tag => tag._tag == FireTag)) fire.DestroyAllAnimation();
        RunByName(WaveIE());
        bananaBoxBone = magnifierBone = man.Require<Skeleton>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ObjMove();
        ObjFollow();
    }

    protected override void HandleShowSuccessfulKeyEvent() =>
        ShowGuide(Item(Magnifier), Target(SunTarget), GuideOffset.X, GuideOffset.Y);

    /// <summary>Called by the death's clip each time the beam finds something new to set alight.</summary>
    public void PlayFireEffect()
    {
        PlaySoundInvoke(Sound.FireCatch);
        // The clip may ask for more fires than the boat has places for: the later ones have nowhere to burn.
        if (nextPlayFireEffectIndex < fireEffectParent.Children.Count) Run(PlayFireEffectIE(nextPlayFireEffectIndex));
        nextPlayFireEffectIndex++;
    }

    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        if (hit.Object == Item(Magnifier)) magnifierFollowBool = false;
        if (hit.Object == Item(BananaBox)) bananaFollowBool = false;
        PickUp(hit);
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) Restart(Banana2ManIE());
        else if (BehaviorStr == "1_0" && couldInter_man) Restart(Magnifier2ManIE());
        else if (BehaviorStr == "1_1" && couldInter_sun && couldInter_man)
        {
            DestroyGuideObj();
            Restart(Magnifier2SunIE());
        }
        else if (currentItemHoldOnTrans is { } held)
        {
            // Back into his hand, or onto the bench, on the next frame.
            if (held == Item(Magnifier)) magnifierFollowBool = true;
            if (held == Item(BananaBox)) bananaFollowBool = true;
            HighlightHeldItem();
        }
    }

    /// <summary>Far things drift past slower than the waves.</summary>
    private void ObjMove()
    {
        foreach (var thing in moveObjs.Children)
        {
            thing.Position += Object.Right * speed * DriftFactor * Delta;
            float x = thing.LocalPosition.X;
            if (speed > 0 && x > DriftWrap) thing.LocalMoveXTo(-DriftWrap, 0);
            else if (speed <= 0 && x < -DriftWrap) thing.LocalMoveXTo(DriftWrap, 0);
        }
    }

    private void ObjFollow()
    {
        if (bananaFollowBool) Follow(Item(BananaBox), bananaBoxBone, BananaSlot, offset_follow_banana);
        if (magnifierFollowBool) Follow(Item(Magnifier), magnifierBone, MagnifierSlot, offset_follow_magnifier);
    }

    private static void Follow(SceneObject item, Skeleton bone, string slot, Vector3 offset)
    {
        item.Position = bone.SlotPosition(slot) + offset;
        item.Rotation = bone.SlotRotation(slot) - 90;
    }

    /// <summary>The wake behind the boat: it grows for as long as he sails, and shrinks if he ever backs up.</summary>
    private IEnumerable<Wait> WaveIE()
    {
        while (true)
        {
            var size = wave.DrawnSize ?? Vector2.Zero;
            wave.DrawnSize = size with { X = size.X + speed * WaveGrowth };
            yield return Seconds(WaveStep);
        }
    }

    private QV_Tag FireTagAt(int index) => fireEffectParent.Children[index].Require<QV_Tag>();

    /// <summary>He helps himself to a banana, and then, cheeks full, to another.</summary>
    private IEnumerable<Wait> Banana2ManIE()
    {
        PlaySoundInvoke(Sound.BananaBox);
        PlaySoundInvoke(Sound.BananaBox, 1.5f);
        couldInter_man = false;
        Item(BananaBox).Active = false;
        manTag.Play(Man.BananaTake);
        yield return Seconds(1.33f);

        manTag.Play(Man.BananaEat);
        yield return Seconds(1.33f);

        manTag.Loop(Man.Idle);
        couldInter_man = bananaFollowBool = true;
        Item(BananaBox).Active = true;
        QV_BreatheEffectAdd(Item(BananaBox));
    }

    /// <summary>He studies a banana under the glass, and the sun's spot sets the bench smouldering by his foot.</summary>
    private IEnumerable<Wait> Magnifier2ManIE()
    {
        PlaySoundInvoke(Sound.Magnifier, 1);
        couldInter_man = false;
        Item(Magnifier).Active = false;
        manTag.Play(Man.Magnifier);
        yield return Seconds(0.2f);

        Run(PlayFireEffectIE(0));
        yield return Seconds(3.13f);

        // He douses it with a hatful of sea.
        fireEffectParent.FirstBelow<QV_Tag>()?.DestroyAllAnimation();
        yield return Seconds(1.33f);

        manTag.Loop(Man.Idle);
        couldInter_man = magnifierFollowBool = true;
        Item(Magnifier).Active = true;
        QV_BreatheEffectAdd(Item(Magnifier));
    }

    private IEnumerable<Wait> PlayFireEffectIE(int index)
    {
        var fire = FireTagAt(index);
        fire.Play(Fire.Flare);
        yield return Seconds(1);
        fire.Loop(Fire.Burn);
    }

    /// <summary>
    /// The glass hangs before the sun and its spot walks across the boat, lighting whatever it finds; the fuel can at
    /// the stern goes last, and blows him up and back down into his own smoking boat.
    /// </summary>
    private IEnumerable<Wait> Magnifier2SunIE()
    {
        PlaySoundInvoke(Sound.Catch, 0.5f);
        PlaySoundInvoke(Sound.Blast, 3);
        couldInter_man = couldInter_sun = false;
        Item(Magnifier).Active = false;
        manTag.Play(Man.Death);
        yield return Seconds(6.6f);
        HandOverSoul(delay: 1.8f);
    }
}

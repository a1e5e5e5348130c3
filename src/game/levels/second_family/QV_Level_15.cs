/*
 * Lets the fish and the shark wander between random points while touches decide what happens to
 * the diver. OnFrame first steers the swimmers and then pins the emoji and the biting fish to the
 * diver's skeleton, so the pinned position wins over the steering. Fish 1 and 2 give a short
 * moment of doubt. Fish 0 starts DeathIE, which takes the shark away from the steering and sends
 * it across the scene.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A diver photographs a reef. Two of its fish only puzzle him; the third bites, the shark smells it, and spits him out
/// so rattled that he faints to the sand.
/// </summary>
public sealed class QV_Level_15 : QV_LevelBase_Expand
{
    private const int Biter = 0;
    private const int ManTarget = 0;
    private const string HeadSlot = "tou", LegSlot = "L-xiaotui";
    private const float NearEnough = 0.5f;
    /// <summary>
    /// SharkPasses is set to 4, so 3 has no name here and Dead becomes 5. Inserting or reordering
    /// members would change these numbers.
    /// </summary>
    private enum Man { Idle, Realise, Bitten, SharkPasses = 4, Dead }
    private enum Emoji { Alarm, Shark, Doubt }
    private enum Fish { Swim }
    private enum Shark { Lunge }
    private enum Sound { Biting, Water, Doubt, Bite, Realise }

    [SceneData] private QV_Tag manTag = null!, emojiTag = null!, sharkTag = null!;
    [SceneData] private QV_Tag fish_0_tag = null!, fish_1_tag = null!, fish_2_tag = null!;
    [SceneData] private SceneObject point_shark = null!, point_fish_0 = null!, point_fish_1 = null!, point_fish_2 = null!;
    [SceneData] private float shark_speed = 1, fish_0_speed = 1, fish_1_speed = 1, fish_2_speed = 1;
    [SceneData] private SceneObject fishBlood = null!;
    /// <summary>
    /// Shift from the leg slot to where the biting fish is held.
    /// </summary>
    [SceneData] private Vector3 offset = Vector3.Zero;

    private bool couldInter_man = true, sharkAI = true;
    private bool emojiFollowBool, legFollowBool;
    /// <summary>
    /// Each target must be a child of its own group of points, because SingleFishAI finds the next
    /// one among the target's siblings.
    /// </summary>
    private SceneObject shark_target = null!, fish_0_target = null!, fish_1_target = null!, fish_2_target = null!;
    private SceneObject? waterLoopAudio, biteLoopAudio;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
        fish_0_tag.Loop(Fish.Swim);
        fish_1_tag.Loop(Fish.Swim);
        fish_2_tag.Loop(Fish.Swim);
        // Targets are picked before the first steering step, which reads them without a null
        // check.
        fish_0_target = Engine.Dice.Pick(point_fish_0.Children);
        fish_1_target = Engine.Dice.Pick(point_fish_1.Children);
        fish_2_target = Engine.Dice.Pick(point_fish_2.Children);
        shark_target = Engine.Dice.Pick(point_shark.Children);
        After(0.1f, WaterLoopAudio);
        fishBlood.Hide();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        SharkAI();
        LittleFishAI();
        EmojiFollow();
    }

    protected override void DestroyLoopMusic()
    {
        waterLoopAudio?.Destroy();
        biteLoopAudio?.Destroy();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Biter), Target(ManTarget));

    /// <summary>The items are the fish, so nothing is put back: they swim home by themselves.</summary>
    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        // A fish dropped on the diver while he is still puzzled does nothing, since the gate is
        // shut for those 0.7 s.
        if (BehaviorStr == "0_0" && couldInter_man) Death();
        else if (BehaviorStr is "1_0" or "2_0" && couldInter_man) Restart(ManDoubtIE());
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        // The glide is waited for, so the bite starts once the fish has reached the diver. Death
        // is then called directly, without asking couldInter_man.
        yield return Run(GlideForSkip(Item(Biter), Target(ManTarget)));
        Death();
    }

    private void WaterLoopAudio() => waterLoopAudio = PlayLoop(Sound.Water)?.Object;

    private void SharkAI()
    {
        if (sharkAI) SingleFishAI(sharkTag, ref shark_target, shark_speed);
    }

    private void LittleFishAI()
    {
        SingleFishAI(fish_0_tag, ref fish_0_target, fish_0_speed);
        SingleFishAI(fish_1_tag, ref fish_1_target, fish_1_speed);
        SingleFishAI(fish_2_tag, ref fish_2_target, fish_2_speed);
    }

    /// <summary>
    /// Within 0.5 of its target, measured flat, the fish spends the frame on choosing a new one and
    /// does not move. The draw can give the same point again, and then the next frame simply draws
    /// once more. The target is passed by ref so that the choice lands in the caller's field.
    /// </summary>
    private void SingleFishAI(QV_Tag fish, ref SceneObject endPoint, float speed)
    {
        if (fish.Object.Position.FlatDistanceTo(endPoint.Position) < NearEnough)
            endPoint = Engine.Dice.Pick(endPoint.Parent!.Children);
        else HeadFor(fish.Object, endPoint, speed);
    }

    private void EmojiFollow()
    {
        if (emojiFollowBool) emojiTag.Object.Position = manTag.Skeleton.SlotPosition(HeadSlot);
        // Runs after LittleFishAI and so overrides the step fish 0 has just made, which keeps it
        // on the leg during the bite.
        if (legFollowBool) fish_0_tag.Object.Position = manTag.Skeleton.SlotPosition(LegSlot) + offset;
    }

    private IEnumerable<Wait> ManDoubtIE()
    {
        (couldInter_man, emojiFollowBool) = (false, true);
        emojiTag.Play(Emoji.Doubt);
        PlaySound(Sound.Doubt);
        yield return Seconds(0.7f);
        // The emoji is cleared before it stops following the head, so it is not left hanging where
        // he was.
        emojiTag.DestroyAllAnimation();
        (couldInter_man, emojiFollowBool) = (true, false);
    }

    private void Death()
    {
        DestroyGuideObj();
        Restart(DeathIE());
    }

    private IEnumerable<Wait> DeathIE()
    {
        (couldInter_man, emojiFollowBool, legFollowBool) = (false, true, true);
        ShowBlood(fishBlood);
        biteLoopAudio = PlayLoop(Sound.Biting)?.Object;
        PlaySound(Sound.Bite);
        emojiTag.Play(Emoji.Alarm);
        manTag.Play(Man.Bitten);
        yield return Seconds(1.35f);
        emojiTag.DestroyAllAnimation();
        yield return Seconds(1.4f);

        // Fish 0 is let go after 2.75 s of biting, and from the next frame LittleFishAI alone
        // moves it again.
        legFollowBool = false;
        fishBlood.Hide();
        biteLoopAudio?.Destroy();
        manTag.Loop(Man.SharkPasses);
        SendShark();
        yield return Seconds(0.5f);
        emojiTag.Play(Emoji.Shark);
        yield return Seconds(1);
        // Hidden 1.5 s after SendShark, just as its growth ends and half a second before its 2 s
        // move would.
        sharkTag.Object.Hide();
        yield return Seconds(0.3f);
        emojiTag.DestroyAllAnimation();
        yield return Seconds(0.5f);

        manTag.Play(Man.Realise);
        PlaySound(Sound.Realise);
        yield return Seconds(1);
        manTag.Loop(Man.Dead);
        ShowBloodEffect();
        yield return Seconds(2);
        HandOverSoul(delay: 3.8f);
    }

    /// <summary>It leaves by the farther side, and so always crosses the diver.</summary>
    private void SendShark()
    {
        // Steering has to end first, or SingleFishAI would keep pulling the shark towards its reef
        // point during the lunge.
        sharkAI = false;
        var shark = sharkTag.Object;
        // A shark at x = 6 gets facing -1, is mirrored and heads for x = -15. One at exactly 0
        // counts as being on the left and heads for 15.
        float facing = shark.LocalPosition.X > 0 ? -1 : 1;
        shark.LocalScale = new Vector3(facing, 1, 1);
        shark.LocalMoveTo(new Vector3(15 * facing, 3, 0), 2).Linear();
        // Multiplying the scale just set keeps its sign, so a mirrored shark grows to -10, 10, 10
        // and does not flip over.
        shark.ScaleTo(shark.LocalScale * 10, 1.5f);
        sharkTag.Play(Shark.Lunge);
    }
}

/*
 * Runs a river scene from two routines started in OnStart: one ties the hamper to a slot on the
 * man, the other sends a rock past at intervals while he swerves round it. A click on the man only
 * brings up a short fog. A click on the hamper ends the rock loop through isClircleBornStone and
 * isClickFood and starts the death routine, which brings the gulls and then uses the same rock for
 * the crash.
 */
using Mishap.Game.Core;
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>An old salt rows down the rapids and dodges every rock, until his open hamper brings gulls about his ears.</summary>
public sealed class Level_8 : LevelBase
{
    private const int RiverChannel = 0;
    private const int FlockSize = 4;
    private const string HamperSlot = "ji";
    private enum Man { [Bloody] Death, Relax, Row, SwerveDown, Struggle, SwerveUp }
    private enum Bird { Eat, Fly }
    private enum Food { Open, Smell }
    private enum Sound { Gulls, Crash, Yell }
    private enum Loop { River }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, bird_colliAndAni = null!, food_colliAndAni = null!;
    [SceneData] private SceneObject blackFog_trans = null!, stoneTrans = null!;
    [SceneData] private SceneObject birdBornTrans = null!, bird_path_0 = null!, bird_path_1 = null!;
    [SceneData] private AniCollection ani_1 = null!;

    private readonly ClipNames<Man> manAniArray = new("die", "hai", "kaichuan", "youzhuan", "zhengzha", "zuozhuan");
    private readonly ClipNames<Bird> birdAniArray = new("chi", "fly");
    private readonly ClipNames<Food> foodAniArray = new("kai", "yan");
    private Vector3 offset_fix, stoneFixPos;
    private float bornStoneTime;
    private bool isCanClickBlackFog = true, isClircleBornStone = true;
    private bool isNeedFollow, isClickFood;

    private SceneObject Hamper => food_colliAndAni.Object;

    protected override void OnStart()
    {
        base.OnStart();
        // The rock loop reads this afresh on each round. It takes the 1.5 at 0.2 seconds, so the
        // first rock shows at about 1.7; WaitStartFollow raises the value to 6 at about 1.2, in
        // time for the second round.
        bornStoneTime = 1.5f;
        Run(WaitStartFollow());
        // Read before the rock loop is started, because that loop moves the rock and every later
        // place for it is measured from here.
        stoneFixPos = stoneTrans.Position;
        Run(WaitAI_AvoidStone());
    }

    protected override void PlayCircleSoundWaitSomeTime() => PlaySoundCircle(RiverChannel, Loop.River);

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Hamper, Hamper);

    protected override void OnFrame()
    {
        base.OnFrame();
        // Keeps a constant gap: with the slot at x 5 and the hamper at 3 when measured, offset_fix
        // is 2, and a slot at 6 puts the hamper at 4. Until isNeedFollow is set the offset is
        // still zero, and the hamper would jump onto the slot itself.
        if (isNeedFollow) Hamper.Position = man_colliAndAni.GetSlotPos(HamperSlot) - offset_fix;
    }

    protected internal override void ClickSth(SceneObject trans)
    {
        base.ClickSth(trans);
        if (trans == man_colliAndAni.Object && isCanClickBlackFog) Run(WaitPlayBlackFog());
        if (trans != Hamper || isClickFood) return;
        SetTouchable(Hamper, false);
        DestroyGuideObj();
        Run(WaitPlayDeathProcess());
        (isClircleBornStone, isClickFood) = (false, true);
    }

    private IEnumerable<Wait> WaitStartFollow()
    {
        yield return Seconds(0.2f);
        offset_fix = man_colliAndAni.GetSlotPos(HamperSlot) - Hamper.Position;
        isNeedFollow = true;
        yield return Seconds(1);
        bornStoneTime = 6;
    }

    private IEnumerable<Wait> WaitAI_AvoidStone()
    {
        yield return Seconds(0.2f);
        // Keeps a new round from starting once the hamper is open; the isClickFood test below
        // catches a click that came during the wait.
        while (isClircleBornStone)
        {
            yield return Seconds(bornStoneTime);
            man_colliAndAni.IsNeedCalTimeForRanAni = false;
            // The rock may by now be the one he has crashed into, which has to stay where it is.
            if (isClickFood) yield break;
            stoneTrans.Position = stoneFixPos.Shifted(1, 0);
            stoneTrans.Show();
            bool upFirst = Engine.Dice.Range(0, 2) == 0;
            foreach (var wait in Swerve(upFirst)) yield return wait;

            man_colliAndAni.PlayAni(manAniArray[Man.Row], isLoop: true);
            stoneTrans.MoveTo(stoneFixPos.Shifted(-15, 0), 1.6f);
            yield return Seconds(1.2f);
            // The opposite swerve cancels the first, +3 then -3 or the reverse, so the boat ends
            // the round at the height where it began.
            foreach (var wait in Swerve(!upFirst)) yield return wait;

            man_colliAndAni.PlayAni(manAniArray[Man.Relax], isLoop: true);
            man_colliAndAni.IsNeedCalTimeForRanAni = true;
        }
    }

    private IEnumerable<Wait> Swerve(bool up)
    {
        var boat = man_colliAndAni.Object;
        man_colliAndAni.PlayAni(manAniArray[up ? Man.SwerveUp : Man.SwerveDown]);
        boat.RotateTo(up ? 10 : -10, 0.4f);
        boat.MoveTo(boat.Position.Shifted(0, up ? 3 : -3), 0.8f);
        yield return Seconds(0.4f);
        // Levelling takes 0.8 seconds but only 0.4 are waited for, so the boat is still turning
        // when Swerve returns. The move of 3 units, also 0.8 seconds long, is due to end just
        // then.
        boat.RotateTo(0, 0.8f);
        yield return Seconds(0.4f);
    }

    private IEnumerable<Wait> WaitPlayBlackFog()
    {
        isCanClickBlackFog = false;
        blackFog_trans.Show();
        yield return Seconds(1.4f);
        blackFog_trans.Hide();
        isCanClickBlackFog = true;
    }

    private IEnumerable<Wait> WaitPlayDeathProcess()
    {
        (man_colliAndAni.AI_RandAniBetweenTwoAni, man_colliAndAni.IsNeedCalTimeForRanAni) = (false, false);
        food_colliAndAni.PlayAni(foodAniArray[Food.Open]);
        yield return Seconds(0.33f);
        food_colliAndAni.PlayAni(foodAniArray[Food.Smell], isLoop: true);
        yield return Seconds(1.6f);

        // ToList makes the four birds once. Without it each later pass over flock would run the
        // query again and clone new ones.
        var flock = Enumerable.Range(0, FlockSize).Select(_ => NewBird()).ToList();
        yield return Seconds(0.2f);
        foreach (var (place, bird) in flock.Index())
        {
            bird.PlayAni(birdAniArray[Bird.Fly], isLoop: true);
            // The waits add up, 0, 0.05, 0.1 and 0.15 seconds, so the birds set off at 0, 0.05,
            // 0.15 and 0.3.
            yield return Seconds(place * 0.05f);
            bird.Object.MoveTo(Near(bird_path_0), 2);
        }
        PlaySound(Sound.Gulls);
        yield return Seconds(0.8f);
        man_colliAndAni.PlayAni(manAniArray[Man.Struggle], isLoop: true);
        yield return Seconds(1);
        foreach (var bird in flock) bird.Object.MoveTo(Near(bird_path_1), 1);
        yield return Seconds(1);

        foreach (var (place, bird) in flock.Index()) bird.SetAniMationTimeScale(0.6f + 0.1f * place);
        // Some 5.2 seconds have passed since the click, and a round already under way needs at
        // most 2.8 to finish, so the loop is no longer moving the rock.
        stoneTrans.Position = stoneFixPos;
        stoneTrans.Show();
        stoneTrans.MoveTo(stoneFixPos.Shifted(-1, 0), 0.2f);
        yield return Seconds(0.2f);
        ani_1.Enabled = false;
        PlaySound(Sound.Crash);
        PlaySound(Sound.Yell);
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        yield return Seconds(0.2f);
        foreach (var bird in flock) bird.PlayAni(birdAniArray[Bird.Eat], isLoop: true);
        yield return Seconds(1.5f);
        HandOverSoul();
    }

    private CollitionAndAni NewBird()
    {
        var bird = bird_colliAndAni.Object.Clone().Require<CollitionAndAni>();
        bird.Skeleton.Visible = true;
        bird.Object.LocalScale = new Vector3(0.8f);
        bird.Object.Position = birdBornTrans.Position.Shifted(0, Engine.Dice.Range(-2, 3));
        return bird;
    }

    /// <summary>
    /// Picks a new point on each call, up to 1 unit off on either axis, so birds sent to the same
    /// place spread out.
    /// </summary>
    private Vector3 Near(SceneObject point) => point.Position.Shifted(Engine.Dice.Range(-1f, 1f), Engine.Dice.Range(-1f, 1f));
}

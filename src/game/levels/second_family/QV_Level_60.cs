using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// On a grey winter day a man warms his hands at a heater run out to the garden on a lead, whose socket block lies
/// at the snowman's feet. A parcel only puzzles him; blow the cloud off the sun and the snowman melts onto the socket.
/// </summary>
public sealed class QV_Level_60 : QV_LevelBase_Expand
{
    private const int Cloud = 0, Box = 1;
    private const float IdleSeconds = 1.33f, BoxSeconds = 1.2f;
    private enum Man { Death, Box, RubHands, BlowOnHands }
    private enum Snowman { Settle, Puddle, Melt }
    private enum Sun { Covered, Shining }
    private enum LightBulb { Glow }
    private enum Electric { Hum }
    private enum Dialog { Speak }
    private enum Sound { Thud, ShortCircuit, CloudDrifts, Puzzled, Sunshine }

    [SceneData] private QV_Tag manTag = null!, snowmanTag = null!, sunTag = null!, lightBulbTag = null!, electricTag = null!, dialogTag = null!;
    [SceneData] private SceneObject targetGuideObj = null!;

    private bool couldInter_man = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        RunByName(IdleLoopIE());
        snowmanTag.Play(Snowman.Settle);
        sunTag.Loop(Sun.Covered);
        lightBulbTag.Loop(LightBulb.Glow);
        electricTag.Loop(Electric.Hum);
        dialogTag.DestroyAllAnimation();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Cloud), targetGuideObj);

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_-1")
        {
            // The cloud stays wherever it was let go.
            if (!deathAction) MoveCloud();
            currentItemHoldOnTrans = null;
            return;
        }
        if (BehaviorStr == "1_0" && couldInter_man) Box2Man();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void MoveCloud() => Restart(MoveCloudIE());

    private void Box2Man() => Restart(Box2ManIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> IdleLoopIE()
    {
        while (true)
        {
            manTag.Play(Engine.Dice.Range(0, 2) == 0 ? Man.RubHands : Man.BlowOnHands);
            yield return Seconds(IdleSeconds);
        }
    }

    /// <summary>While the cloud is over the sun it still keeps the garden cold; anywhere else the sun comes out.</summary>
    private IEnumerable<Wait> MoveCloudIE()
    {
        var at = Item(Cloud).LocalPosition;
        if (at.X is > -4.62f and < -1.75f && at.Y is > 4.34f and < 6.32f)
        {
            QV_BreatheEffectAdd(Item(Cloud));
            yield break;
        }
        deathAction = true;
        DestroyGuideObj();
        Engine.Log.Info("AAAAAA");
        PlaySoundInvoke(Sound.CloudDrifts);
        sunTag.Loop(Sun.Shining);
        if (couldInter_man)
        {
            SetTouchable(Item(Cloud), false);
            Death();
        }
    }

    private IEnumerable<Wait> Box2ManIE()
    {
        PlaySoundInvoke(Sound.Puzzled);
        Stop(nameof(IdleLoopIE));
        couldInter_man = false;
        Item(Box).Hide();
        Item(Box).Position = Home(Box);
        manTag.Play(Man.Box);
        dialogTag.Play(Dialog.Speak);
        yield return Seconds(BoxSeconds);

        dialogTag.DestroyAllAnimation();
        // He has set the parcel down at his feet: it stays there, whatever happens next.
        Item(Box).Show();
        if (deathAction)
        {
            Death();
            yield break;
        }
        couldInter_man = true;
        RunByName(IdleLoopIE());
        QV_BreatheEffectAdd(Item(Box));
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Sunshine);
        PlaySoundInvoke(Sound.ShortCircuit, 3.2f);
        PlaySoundInvoke(Sound.Thud, 5);
        couldInter_man = false;
        // He goes on warming his hands, none the wiser, while the snowman runs down onto the socket.
        RunByName(IdleLoopIE());
        snowmanTag.Play(Snowman.Melt);
        yield return Seconds(3.5f);

        snowmanTag.Loop(Snowman.Puddle);
        Stop(nameof(IdleLoopIE));
        manTag.Play(Man.Death);
        yield return Seconds(2);
        HandOverSoul(delay: 1.8f);
    }
}

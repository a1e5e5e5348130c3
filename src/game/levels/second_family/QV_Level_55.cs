using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// On a city roof terrace at dusk a woman toasts a marshmallow over a fire bowl while a squirrel watches from the cool
/// box. An acorn in her hair brings the squirrel up after it, and in her panic she backs into the fire; the flames flare
/// and the armchair beside it catches too.
/// </summary>
public sealed class QV_Level_55 : QV_LevelBase_Expand
{
    private const int Acorn = 0;
    private enum Woman { Toast, Death }
    private enum Squirrel { Watch, RaidHerHair }
    private enum BigFire { Low, Blaze }
    private enum SmallFire { Burn }
    private enum Sound { SquirrelSqueaks, AcornLands, Whoomph, Scream, Stumble }

    [SceneData] private SceneObject woman = null!, squirrel = null!, bigFire = null!, smallFire = null!;

    private QV_Tag womanTag = null!, squirrelTag = null!, bigFireTag = null!, smallFireTag = null!;
    private bool couldInter_squirrel = true;

    protected override void OnStart()
    {
        base.OnStart();
        womanTag = woman.Require<QV_Tag>();
        squirrelTag = squirrel.Require<QV_Tag>();
        bigFireTag = bigFire.Require<QV_Tag>();
        smallFireTag = smallFire.Require<QV_Tag>();
        womanTag.Loop(Woman.Toast);
        squirrelTag.Loop(Squirrel.Watch);
        bigFireTag.Loop(BigFire.Blaze);
        smallFireTag.DestroyAllAnimation();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Acorn), Target(0));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_squirrel)
        {
            DestroyGuideObj();
            Restart(DeathIE());
        }
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.AcornLands);
        PlaySoundInvoke(Sound.Scream, 1.7f);
        PlaySoundInvoke(Sound.SquirrelSqueaks, 2.5f);
        PlaySoundInvoke(Sound.Scream, 3.7f);
        PlaySoundInvoke(Sound.Stumble, 4.2f);
        PlaySoundInvoke(Sound.Whoomph, 5);
        couldInter_squirrel = false;
        Item(Acorn).Hide();
        squirrelTag.Play(Squirrel.RaidHerHair);
        yield return Seconds(1.5f);
        womanTag.Play(Woman.Death);
        yield return Seconds(4);
        bigFireTag.Loop(BigFire.Blaze);
        smallFireTag.Loop(SmallFire.Burn);
        yield return Seconds(4);
        HandOverSoul(delay: 1.8f);
    }
}

using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A boxer in training, with a piece of kit that does no harm and a syringe of tonic that works too well.</summary>
public abstract class BoxerLevel(string practiceClip) : LevelBase
{
    protected const int Syringe = 0, Kit = 1;
    private const float PunchInterval = 3.333f;
    private enum Man { Train, Practise, [Bloody] Death }
    protected enum Sound { TonicWorks, Backfire, Ambience, Punch, Blow }

    [SceneData] protected CollitionAndAni man_colliAndAni = null!;
    [SceneData] protected SceneObject blood_man = null!, tar_tip = null!;
    [SceneData] private CollitionAndAni syringe_colliAndAni = null!;
    [SceneData] private SceneObject tar_syringe = null!;

    private readonly ClipNames<Man> manAniArray = new("daiji1", practiceClip, "siwang");

    protected override void OnStart()
    {
        base.OnStart();
        Run(WaitFixTimeCirclePlaySound(6, Sound.Ambience, 0.8f));
        RunByName(WaitPlayHitSound());
    }

    /// <summary>An item has reached the boxer. It need not be held: a tap during a skip lets go of the syringe.</summary>
    protected void Offer(SceneObject item)
    {
        SetTouchable(man_colliAndAni.Object, false);
        LetGo();
        currentItemHoldOnTrans = null;
        Stop(nameof(WaitPlayHitSound));
        isCirclePlaySound = false;
        if (item == Item(Kit))
        {
            Run(WaitPlayFistProcess());
            return;
        }
        SetTouchable(item, false);
        Run(WaitPlaySyringeProcess());
        DestroyGuideObj();
    }

    /// <summary>The waits and cues of the clip with the harmless kit.</summary>
    protected abstract IEnumerable<Wait> Practise();

    /// <summary>The waits and cues from the start of the death clip to its last blow.</summary>
    protected abstract IEnumerable<Wait> Backfire();

    private IEnumerable<Wait> WaitPlayHitSound()
    {
        yield return Seconds(2);
        PlaySound(Sound.Punch);
        Run(WaitFixTimeCirclePlaySound(PunchInterval, Sound.Punch));
    }

    private IEnumerable<Wait> WaitPlayFistProcess()
    {
        Item(Kit).Hide();
        man_colliAndAni.PlayAni(manAniArray[Man.Practise]);
        foreach (var wait in Practise()) yield return wait;

        isCirclePlaySound = true;
        RunByName(WaitPlayHitSound());
        man_colliAndAni.PlayAni(manAniArray[Man.Train], isLoop: true);
        SetTouchable(man_colliAndAni.Object, true);
        RestoreItem(Kit);
    }

    private IEnumerable<Wait> WaitPlaySyringeProcess()
    {
        var syringe = Item(Syringe);
        float restingAngle = syringe.Rotation;
        syringe.MoveTo(tar_syringe.Position, 1.5f);
        syringe.RotateTo(tar_syringe.Rotation, 1.5f);
        yield return Seconds(1.5f);

        syringe.Hide();
        syringe_colliAndAni.SetAniMationTimeScale(1);
        syringe_colliAndAni.Skeleton.Visible = true;
        yield return Seconds(1.5f);

        syringe_colliAndAni.Skeleton.Visible = false;
        syringe.Rotation = restingAngle;
        RestoreItem(Syringe);
        SetTouchable(syringe, true);
        PlaySound(Sound.TonicWorks);
        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        foreach (var wait in Backfire()) yield return wait;

        blood_man.Show();
        yield return Seconds(2.3f);
        HandOverSoul();
    }
}

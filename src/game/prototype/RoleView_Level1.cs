/*
 * Gives the bather his animations and sounds, while Walker moves him and times the change between
 * walking and dancing through PlayPhase. Touching the soap halts him for a second, after which the
 * soap is put back and the phase starts again. Once IsCanGoDeath is set, Walker takes him to the
 * death point and calls ArriveAtDeathPoint.
 */
using Mishap.Game.Core;

namespace Mishap.Game.Prototype;

/// <summary>The bather of the prototype's first level: he slips on the soap, and dies fetching the hung towel.</summary>
public sealed class RoleView_Level1 : Walker
{
    [SceneData] private string dangceName = "", fallDownName = "", deathName = "";

    public void StartAIAni(AniType type)
    {
        // Falling and dying are not phases: they have no random length, so they go straight to
        // PlayAniState.
        if (type is AniType.Walk or AniType.Dangce) StartPhase(walking: type == AniType.Walk);
    }

    public void PlayAniState(AniType aniType)
    {
        switch (aniType)
        {
            case AniType.Dangce:
                Skeleton.Play(dangceName, loop: true);
                break;
            case AniType.Walk:
                Skeleton.Play(walkName, loop: true);
                break;
            case AniType.FallDown:
                Skeleton.Play(fallDownName, loop: false);
                Play(SoundEffects_Shower.FallDown);
                break;
            case AniType.Death:
                Skeleton.Play(deathName, loop: false);
                Run(WaitPlayDeathSound());
                break;
        }
    }

    protected override void OnStart() => StartAIAni(AniType.Walk);

    protected override void OnContact(SceneObject other)
    {
        // Soap is ignored on the last walk, because Halt would stop him short of the death point.
        if (other.Tag != Tags.Soap || IsCanGoDeath) return;
        PlayAniState(AniType.FallDown);
        other.Hide();
        Halt();
        Run(WaitResetSoap());
    }

    protected override void PlayPhase(bool walking)
    {
        PlayAniState(walking ? AniType.Walk : AniType.Dangce);
        if (!walking) Play(SoundEffects_Shower.Idle);
    }

    protected override void ArriveAtDeathPoint() => PlayAniState(AniType.Death);

    private static void Play(SoundEffects_Shower effect) => PrototypeSounds.Instance.PlaySoundEffect_Shower(effect);

    private IEnumerable<Wait> WaitResetSoap()
    {
        yield return Seconds(1);
        Director.ResetSoap();
        Resume();
    }

    /// <summary>
    /// Counted from the start of the death animation, the sounds come at 0.2, 0.7 and 1.2 seconds.
    /// </summary>
    private IEnumerable<Wait> WaitPlayDeathSound()
    {
        yield return Seconds(0.2f);
        Play(SoundEffects_Shower.GetTowel);
        yield return Seconds(0.5f);
        Play(SoundEffects_Shower.ChairFall);
        yield return Seconds(0.5f);
        Play(SoundEffects_Shower.Death);
    }
}

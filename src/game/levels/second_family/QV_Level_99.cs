using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A man whistles in an empty room, and the anvil dropped on him flattens him. Tell this level's own story here.</summary>
public sealed class QV_Level_99 : QV_LevelBase_Expand
{
    private const int Anvil = 0;
    private const int ManTarget = 0;
    private enum Man { Idle, Death }
    private enum Sound { Whoosh, Clang }

    [SceneData] private QV_Tag manTag = null!;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Anvil), Target(ManTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && !IsDying) Restart(DeathIE());
        HighlightHeldItem();
        ReturnHeldItem();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Run(GlideForSkip(Item(Anvil), Target(ManTarget)));
        Restart(DeathIE());
    }

    private IEnumerable<Wait> DeathIE()
    {
        DestroyGuideObj();
        // The skeleton's own anvil appears where this one was let go.
        Item(Anvil).Hide();
        manTag.Play(Man.Death);
        PlaySoundInvoke(Sound.Whoosh);
        PlaySoundInvoke(Sound.Clang, 0.55f);
        yield return Seconds(2);
        HandOverSoul(delay: 0.5f);
    }
}

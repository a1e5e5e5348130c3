/*
 * Compares a layer's present row with the next one and shows the first gain it finds, along with
 * the price. HangItem calls JudgeWhatChangeWhenLevelUp whenever it redraws a layer that can still
 * rise, and reads Kind on a level-up to choose what else changes.
 */
using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.MainScene;

/// <summary>A layer's level-up button: its price, and a preview of what it buys.</summary>
public sealed class LevelUpOffer : Behaviour
{
    [SceneData] private SceneObject capacityIcon = null!, soulsIcon = null!, timeIcon = null!;
    [SceneData] private Label changeNumText = null!, levelUpCoinNumText = null!;
    [SceneData] private FrameAnimator ani_arrow = null!;

    [SceneData] public SceneObject NoticePlace { get; private set; } = null!;

    public LevelUpKind Kind { get; private set; } = LevelUpKind.Nothing;

    /// <summary>Of several improvements, only the first counts.</summary>
    public void JudgeWhatChangeWhenLevelUp(HangLevelData now, HangLevelData next)
    {
        (Kind, changeNumText.Text) =
            next.BoxContainerNum > now.BoxContainerNum
                ? (LevelUpKind.Capacity, $"+{PercentChange(now.BoxContainerNum, next.BoxContainerNum)}%")
            : next.SoulNum > now.SoulNum ? (LevelUpKind.Souls, $"+{next.SoulNum - now.SoulNum}")
            : next.TimePerCircle < now.TimePerCircle
                ? (LevelUpKind.TripTime, $"-{PercentChange(now.TimePerCircle, next.TimePerCircle)}%")
            : (LevelUpKind.Nothing, "");
        // Also stands in when nothing improves, so exactly one of the three icons is on.
        capacityIcon.Active = Kind is LevelUpKind.Capacity or LevelUpKind.Nothing;
        soulsIcon.Active = Kind == LevelUpKind.Souls;
        timeIcon.Active = Kind == LevelUpKind.TripTime;
        // The price of a step stands in the row being left, the same one that HangItem's
        // CoinNumLevelUp reads.
        levelUpCoinNumText.Text = $"{now.LevelUpCoinNum}";
    }

    protected override void OnEnable() => Run(WaitShowArrow());

    /// <summary>
    /// Cuts off the fraction: from 30 to 40 is 33.3 and gives 33. The result has no sign, so the
    /// caller writes the plus or minus.
    /// </summary>
    private static int PercentChange(int from, int to) => (int)(int.Abs(to - from) / (float)from * 100);

    private IEnumerable<Wait> WaitShowArrow()
    {
        yield return NextFrame;
        ani_arrow.Speed = 0.8f;
    }
}

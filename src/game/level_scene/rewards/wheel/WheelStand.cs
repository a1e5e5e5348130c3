/*
 * Joins a LuckyTurn to the WheelPrizes it shows. Stock has to come before Spin, Won or WonSegment
 * is used, since it sets the prizes and the handler for the stop. When the wheel stops,
 * HandleSpinFinish presents the prize first and the caller's handler runs after it.
 */
using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>A wheel with its prizes and its two buttons: one to spin it, and one to claim what it stopped on.</summary>
public sealed class WheelStand : Component
{
    [SceneData] public SceneObject spin_btn = null!, claim_btn = null!;
    [SceneData] public LuckyTurn luckyTable = null!;

    private WheelPrizes prizes = null!;

    public Prize Won => prizes.Won;
    public SceneObject WonSegment { get; private set; } = null!;

    public void Stock(WheelPrizes stock, LuckyTurn.OnFinishCallback stopped)
    {
        prizes = stock;
        foreach (var (index, prize) in stock.Segments.Index()) luckyTable.Segment(index)?.Show(prize);
        WonSegment = luckyTable.Segment(stock.Drawn)?.Object ?? claim_btn;
        luckyTable.SetOnFinishCallback(HandleSpinFinish + stopped);
    }

    /// <summary>
    /// Turns the drawn segment up to the top. Segment 2 lies 120 degrees clockwise, so the angle is
    /// 360 - 120 = 240; LuckyTurn makes that -720 - 240, and the last 240 degrees carry the segment
    /// round to 360.
    /// </summary>
    public void Spin() => luckyTable.OnRandomClick(360 - LuckyTurn.SegmentAngle * prizes.Drawn);

    private void HandleSpinFinish()
    {
        luckyTable.PlayFinishAni(prizes.Drawn, prizes.Target);
        claim_btn.PopInPulsing(delay: 0.8f);
        Feedback.Play(SoundEffects.PopAward, HapticTypes.Success);
    }
}

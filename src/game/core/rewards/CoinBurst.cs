namespace Mishap.Game.Core;

/// <summary>
/// Pays coins by sprites that jump out of a reward and fly to the wallet, each with its share. Whatever is still on
/// its way when the panel closes, the scene changes or the game quits is credited there and then.
/// </summary>
public sealed class CoinBurst : Behaviour
{
    private const int EqualShares = 15;
    private const float JumpTime = 0.5f;

    /// <summary>A hidden sprite below this object.</summary>
    [SceneData] private SceneObject coin = null!;
    [SceneData] private SceneObject diaFlyDestination = null!;
    [SceneData] private Curve aniCurve = null!;

    /// <summary>How far the coins jump to either side and upwards, and how far the one with the remainder does.</summary>
    [SceneData] private Vector2 spread = new(400, 600), restSpread = new(400, 600);

    /// <summary>Won, and not yet in the wallet.</summary>
    private long currentDiaNum;

    /// <param name="delay">Seconds until the coins jump. They are the player's from this call on.</param>
    /// <param name="then">Runs 2.1 s after the jump, when all have landed; never if the burst was cut short.</param>
    public void Pay(int amount, SceneObject from, float delay = 0, Action? then = null)
    {
        currentDiaNum += amount;
        CoinLedger.Instance.Grant(amount);
        Run(PlayDiaFlyAni(amount, from, delay, then));
    }

    protected override void OnDisable()
    {
        StopAll();
        foreach (var copy in Object.Children.Where(child => child != coin)) copy.Destroy();
        if (currentDiaNum > 0) Credit(currentDiaNum);
    }

    private IEnumerable<Wait> PlayDiaFlyAni(int amount, SceneObject from, float delay, Action? then)
    {
        if (delay > 0) yield return Seconds(delay);

        Feedback.Play(SoundEffects.CoinExplore);
        int count = int.Min(amount, EqualShares);
        var (share, rest) = int.DivRem(amount, int.Max(count, 1));
        for (int i = 0; i < count; i++) Run(WaitFlyToDestination(Jump(from, spread), share));
        if (rest > 0) Run(WaitFlyToDestination(Jump(from, restSpread), rest));
        yield return Seconds(0.2f);

        Feedback.Play(SoundEffects.CoinCollect);
        yield return Seconds(1.9f);

        then?.Invoke();
    }

    private SceneObject Jump(SceneObject from, Vector2 reach)
    {
        var copy = coin.Clone();
        copy.Position = from.Position;
        copy.PopIn();
        copy.LocalMoveBy(new Vector3(Engine.Dice.Range(-reach.X, reach.X), Engine.Dice.Range(0, reach.Y), 0), JumpTime)
            .Eased(aniCurve);
        copy.RotateBy(Engine.Dice.Pick([-360, 360]), 1);
        return copy;
    }

    private IEnumerable<Wait> WaitFlyToDestination(SceneObject copy, int share)
    {
        yield return Seconds(0.75f * JumpTime);

        float flight = Engine.Dice.Range(0.2f, 1f);
        copy.MoveTo(diaFlyDestination.Position, flight).Eased(aniCurve);
        yield return Seconds(flight);

        AudioManager.Instance.PlayShake(HapticTypes.LightImpact);
        Credit(share);
        yield return Seconds(0.05f);

        copy.Destroy();
    }

    private void Credit(long amount)
    {
        currentDiaNum -= amount;
        GameData.Instance.CoinAllNum += amount;
    }
}

using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>Takes the coins for a cell or a button, or tells the player that there are too few.</summary>
public sealed class Till : Behaviour
{
    [SceneData] private SceneObject coinNotEnoughPopTrans = null!;

    /// <summary>The notices on screen: one for a cell or button at most.</summary>
    private readonly Dictionary<SceneObject, SceneObject> cashList = [];

    public bool Charge(OfferCell cell) => Charge(cell.PriceNum, cell.Object);

    /// <param name="noticePlace">Where the notice appears if the coins are short.</param>
    public bool Charge(int price, SceneObject noticePlace)
    {
        if (GameData.Instance.CoinAllNum >= price)
        {
            CoinLedger.Instance.Spend(price);
            return true;
        }
        if (!cashList.ContainsKey(noticePlace)) Run(WaitPlayCoinNotEnoughAni(noticePlace));
        return false;
    }

    protected override void OnDisable()
    {
        foreach (var pop in cashList.Values) pop.Destroy();
        cashList.Clear();
    }

    private IEnumerable<Wait> WaitPlayCoinNotEnoughAni(SceneObject place)
    {
        var pop = cashList[place] = coinNotEnoughPopTrans.Clone();
        pop.Position = place.Position;
        pop.Show();
        pop.ScaleTo(1, 0.1f);
        yield return Seconds(0.9f);
        pop.ScaleTo(0, 0.1f);
        yield return Seconds(0.1f);
        cashList.Remove(place);
        pop.Destroy();
    }
}

using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>Takes the coins for a cell, or tells the player that there are too few.</summary>
public sealed class Till : Behaviour
{
    [SceneData] private SceneObject coinNotEnoughPopTrans = null!;

    /// <summary>The notices on screen: one for a cell at most.</summary>
    private readonly Dictionary<OfferCell, SceneObject> cashList = [];

    public bool Charge(OfferCell cell)
    {
        if (cell.IsAffordable)
        {
            GameData.Instance.CoinAllNum -= cell.PriceNum;
            return true;
        }
        if (!cashList.ContainsKey(cell)) Run(WaitPlayCoinNotEnoughAni(cell));
        return false;
    }

    protected override void OnDisable()
    {
        foreach (var pop in cashList.Values) pop.Destroy();
        cashList.Clear();
    }

    private IEnumerable<Wait> WaitPlayCoinNotEnoughAni(OfferCell cell)
    {
        var pop = cashList[cell] = coinNotEnoughPopTrans.Clone();
        pop.Position = cell.Object.Position;
        pop.Show();
        pop.ScaleTo(1, 0.1f);
        yield return Seconds(0.9f);
        pop.ScaleTo(0, 0.1f);
        yield return Seconds(0.1f);
        cashList.Remove(cell);
        pop.Destroy();
    }
}

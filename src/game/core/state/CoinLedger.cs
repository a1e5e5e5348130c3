namespace Mishap.Game.Core;

/// <summary>
/// The coins that this run has promised the player and taken from them. Won coins reach the wallet later, in flight.
/// </summary>
public sealed class CoinLedger
{
    public static CoinLedger Instance => Engine.Current.Shared.GetOrMake<CoinLedger>();

    public long Granted { get; private set; }
    public long Spent { get; private set; }

    public void Grant(int amount) => Granted += amount;

    /// <summary>Takes a price that the caller has found affordable.</summary>
    public void Spend(int price)
    {
        Spent += price;
        GameData.Instance.CoinAllNum -= price;
    }
}

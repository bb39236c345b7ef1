using Tillwick.Farming.State.Player;

namespace Tillwick.Farming.Economy.Currencies;

/// <summary>Moves into the purse the coins and wood that the game state's record holds in a new slot or an old save.</summary>
public static class FarmingCurrencyCompatibility
{
    public static void TransferCurrency(FarmingGameState gameState)
    {
        Transfer(FarmingCurrencyType.Coin, gameState.Currency);
        Transfer(FarmingCurrencyType.Wood, gameState.Wood);
        gameState.ClearCurrency();
    }

    private static void Transfer(FarmingCurrencyType type, int amount)
    {
        if (amount != 0)
            FarmingCurrencyManager.SetCurrency(type.ToCurrencyName(), amount);
    }
}

using MardoviUtils;

namespace Tillwick.Family.Stars;

/// <summary>The currency helpers that the star rules and the kid-side carousel share.</summary>
public static class StoreFlowUtility
{
    private static IStore? s_Store;

    /// <summary>The app's store, unless a test has given another.</summary>
    internal static IStore Store
    {
        get => s_Store ?? Services.GetInstance().GetStore();
        set => s_Store = value;
    }

    public static int GetCurrencyCount(string currency) => Store.GetVCCount(currency);

    public static bool HasEnoughCurrency(string currency, int amount) => GetCurrencyCount(currency) >= amount;

    /// <summary>Asks the store to take the amount for an action; the completion hears once whether it was taken.</summary>
    public static void TryBuyActionWithGems(
        string currency,
        int amount,
        string actionType,
        string actionIdentifier,
        Action<bool>? completion
    )
    {
        bool taken = Store.ConsumeGemsForCustomAction(currency, amount, actionType, actionIdentifier);
        completion?.Invoke(taken);
    }
}

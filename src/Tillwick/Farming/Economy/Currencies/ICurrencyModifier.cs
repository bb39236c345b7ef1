namespace Tillwick.Farming.Economy.Currencies;

/// <summary>Something that alters every gain and spend on its way to the purse.</summary>
public interface ICurrencyModifier
{
    void ProcessCurrencyDelta(ref int delta);

    /// <summary>Lower orders go first.</summary>
    int GetOrder();
}

namespace Tillwick.Farming.Hud.Meters;

/// <summary>The bar of the hero's breath.</summary>
public sealed class FarmingOxygenUI : FarmingUILinearMeter
{
    private int m_Shown;

    public override float MaxValue => GameState.MaxOxygen;
    public override bool IsLow => GameState.IsPlayerDrowning;

    // The morning's refill of lungs that are full already is no reason to show the bar.
    public override void SetValue(int value)
    {
        if (value != m_Shown)
            base.SetValue(value);
        m_Shown = value;
    }

    protected override void OnStart()
    {
        GameState.OnOxygenChanged += SetValue;
        base.OnStart();
        PresetValue(m_Shown = GameState.MaxOxygen);
    }
}

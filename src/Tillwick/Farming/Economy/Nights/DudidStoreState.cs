namespace Tillwick.Farming.Economy.Nights;

/// <summary>Base of the states of the night shop's screen.</summary>
public abstract class DudidStoreState(FarmingDudidShopScreen screen) : Toolkit.State
{
    public bool StateActionDone { get; protected set; }

    protected FarmingDudidShopScreen DudidShopScreen => screen;

    public override void OnEnter(Toolkit.State? previousState) => StateActionDone = false;
}

namespace Tillwick.Farming.Economy.Nights;

/// <summary>Base of the states of the night shop's screen.</summary>
public abstract class DudidStoreState(FarmingDudidShopScreen screen) : Toolkit.Core.State
{
    public bool StateActionDone { get; protected set; }

    protected FarmingDudidShopScreen DudidShopScreen => screen;

    public override void OnEnter(Toolkit.Core.State? previousState) => StateActionDone = false;
}

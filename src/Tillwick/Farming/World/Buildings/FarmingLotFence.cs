using Tillwick.Farming.Economy.Land;

namespace Tillwick.Farming.World.Buildings;

/// <summary>A gate that opens once all the lots it guards are bought.</summary>
public sealed class FarmingLotFence : FarmingFence
{
    [Authored]
    private string[] m_RequiredLots = [];

    public void OnLotAcquired(FarmingLot lot) => FollowLots();

    protected override void OnStart()
    {
        FarmingLotManager.OnLotAcquired += OnLotAcquired;
        FollowLots();
    }

    protected override void OnDestroy() => FarmingLotManager.OnLotAcquired -= OnLotAcquired;

    private void FollowLots() => IsOpen = m_RequiredLots.All(FarmingLotManager.IsLotAcquired);
}

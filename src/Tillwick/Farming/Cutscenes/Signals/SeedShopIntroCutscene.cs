using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Staging;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Cutscenes.Signals;

/// <summary>Takes the hero to a vendor, opens the shop, and tells the timeline when it has been left.</summary>
public sealed class SeedShopIntroCutscene : Component
{
    [Authored]
    private ActorReplacementSource m_CharacterActor;

    [Authored]
    private string m_TargetVendorName = "";

    [Message]
    public void WarpPlayer()
    {
        m_CharacterActor.WarpTargetToActorPosition();
        FarmingBehaviour.CameraControls.SkipNextTransition();
        FarmingWorldContextManager.ForceContextRefresh();
    }

    // The timeline waits for the report, so that is made whatever goes wrong with the shop.
    [Message]
    public void DoShopInteraction()
    {
        try
        {
            var character = FarmingBehaviour.World.FarmingCharacterManager.FindCharacter(m_TargetVendorName);
            if (character?.Get<FarmingShopVendor>() is { } vendor)
                vendor.OpenStore();
            else
                EngineLog.Error($"There is no vendor {m_TargetVendorName}.", this);
        }
        finally
        {
            StartRoutine(WaitForShopClose());
        }
    }

    private static IEnumerator<Wait> WaitForShopClose()
    {
        yield return Wait.While(static () => UIManagerBase.HasAnyScreen);
        TimelineEventTracker.ReportEvent("OnShopScreenClosed");
    }
}

/*
 * Links a character to a mission provider: the start of an interaction shows a greeting, and
 * OpenStore lists the provider's missions. FarmingMissionUtility tells whether missions are
 * available or claimable, and m_HasMetHero picks the intro for the first meeting.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.State.Editions;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.World.Dialogues;

namespace Tillwick.Farming.Creatures.Townsfolk;

/// <summary>Makes the character beside it hand out the missions of one provider.</summary>
public sealed class FarmingMissionVendor : Component, IVendorInteraction
{
    [Authored]
    private string m_MissionProviderName;

    [Authored]
    private DialogueData m_IntroDialogue;

    [Authored]
    private DialogueData m_GreetingDialogue;

    [Authored]
    private DialogueData m_ClaimableMissionsDialogue;

    [Authored]
    private DialogueData m_NoMissionsDialogue;

    private bool m_HasMetHero;

    public string MissionProviderName => m_MissionProviderName;

    public bool CanInteract =>
        GameVersionSettings.AllowTownGazetteMissions && FarmingMissionUtility.HasAvailableMissions(this);

    public DialogueData FallbackDialogue => m_NoMissionsDialogue;

    /// <summary>
    /// The first meeting outranks claimable missions, so their dialogue can come up from the second
    /// greeting on.
    /// </summary>
    public DialogueData GreetingDialogue =>
        !m_HasMetHero ? m_IntroDialogue
        : FarmingMissionUtility.HasClaimableMissions(this) ? m_ClaimableMissionsDialogue
        : m_GreetingDialogue;

    public void OpenStore()
    {
        // Without a provider no screen opens.
        if (FarmingMissionUtility.GetMissionProvider(this) is { } provider)
            FarmingMissionListScreen.Create(provider);
    }

    protected override void OnStart() => Get<FarmingRoamingCharacter>()?.OnInteractionStart += OnInteractionStart;

    private void OnInteractionStart()
    {
        CharacterInteractionManager.ShowVendorGreeting(this);
        // Set after the greeting, because GreetingDialogue reads it and would otherwise pass over
        // the intro.
        m_HasMetHero = true;
    }
}

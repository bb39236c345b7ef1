/*
 * Posts the town gazette's letter at a season change, but only if the building with the id held
 * here has been constructed; the base class attaches OnSeasonChanged to the season event and
 * detaches it.
 */
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>Delivers the gazette each season, once its office is built.</summary>
public sealed class RecurrentTownGazetteMailSender : SeasonalMailSender
{
    [Authored]
    private string townGazetteBuildingID = "building_townGazette";

    protected override void OnSeasonChanged(FarmingSeason season)
    {
        if (FarmingWorldBuildingStateData.IsBuildingConstructed(townGazetteBuildingID))
            FarmingMailManager.CreateMail(FarmingMailData.FromLayout("mail_layout_NPC_TownGazette_01"));
    }
}

/*
 * Builds the sticky note for a closed building from its resident. The resident's shop, if there is
 * one, supplies the opening time for the season and tells whether the weather is what keeps it
 * shut. That picks the message, and the sound and popup follow.
 */
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.World.Buildings;

/// <summary>Writes the note on its closed building. Both messages take the opening time as {0}.</summary>
public sealed class FarmingBuildingClosedSignProvider : Component
{
    private static readonly SoundId ClosedSound = new("sfx_qvm_shop_closed");

    [Authored]
    private string m_PopupPrefabName;

    [Authored]
    private string m_Title;

    [Authored]
    private string m_ClosedMessage;

    [Authored]
    private string m_WeatherMessage;

    [Authored]
    private string m_Signature;

    [Authored]
    private string m_TimeDay;

    [Authored]
    private string m_TimeNight;

    [Authored]
    private string m_TimeDeadnight;

    public void CreatePopup()
    {
        // Without a building or a resident there is no note and no sound.
        if (Get<FarmingWorldBuilding>()?.AttachedCharacter is not { } resident)
            return;

        var vendor = resident.Get<FarmingShopVendor>();
        // A resident who keeps no shop counts as available in this weather, so the ordinary closed
        // message is used.
        var isWeatherFine =
            vendor?.IsAvailableInWeatherCondition(FarmingBehaviour.Weather.CurrentWeatherCondition) ?? true;
        // Null, when there is no shop, falls through to the day text like any stage other than the
        // two night ones.
        var openingTime = vendor?.GetOpeningTimeOfDay(FarmingBehaviour.Season.CurrentSeasonType) switch
        {
            TimeOfDayStageType.Night => m_TimeNight,
            TimeOfDayStageType.DeadNight => m_TimeDeadnight,
            _ => m_TimeDay,
        };

        Audio.Post(ClosedSound, SceneObject);
        // The time is put in after the message is localised, so each translation can place {0}
        // where its grammar needs it.
        FarmingStickyNotePopup.CreateWithName(
            m_PopupPrefabName,
            LocalizationUtility
                .Localized(isWeatherFine ? m_ClosedMessage : m_WeatherMessage)
                .Replace("{0}", LocalizationUtility.Localized(openingTime)),
            LocalizationUtility.Localized(m_Signature),
            LocalizationUtility.Localized(m_Title)
        );
    }
}

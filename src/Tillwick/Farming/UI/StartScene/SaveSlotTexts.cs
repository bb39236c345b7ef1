/*
 * Fills localized format strings with a save's values; the methods keep no state and expect raw
 * numbers and untranslated keys.
 */
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>The words in which the slot screen and the pause menu describe a save.</summary>
public static class SaveSlotTexts
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    private static readonly string[] s_TitleKeys = ["QVM_INIT_SLOTA", "QVM_INIT_SLOTB", "QVM_INIT_SLOTC"];

    /// <summary>
    /// The index must be 0 to 2, or the array access throws.
    /// </summary>
    public static string Title(int slotIndex) => s_TitleKeys[slotIndex].Localized();

    public static string Date(int day, string seasonKey, int year) =>
        string.Format("QVM_SAVESLOT_YEAR_AND_SEASON_FORMAT".Localized(), day, seasonKey.Localized(), year);

    public static string ItemsFound(int found, int total) =>
        string.Format("QVM_SAVESLOT_ITEMS_FOUND_FORMAT".Localized(), found, total);

    /// <summary>
    /// Whole minutes, rounded down: 3725.9 seconds become 3725, giving 1 hour and 2 minutes. Hours
    /// run on past 24.
    /// </summary>
    public static string PlayTime(float seconds) =>
        string.Format(
            "QVM_SAVESLOT_TIME_PLAYED_FORMAT".Localized(),
            (int)seconds / SecondsPerHour,
            (int)seconds % SecondsPerHour / SecondsPerMinute
        );
}

/*
 * Keeps the selected slot as one static index, 0 until a valid one is set, and turns an index into
 * its record prefix. An index outside 0 to 2 is logged and neither stored nor formatted.
 */
namespace Tillwick.Farming.UI.StartScene;

/// <summary>Which of the three save slots is in play, and the prefix that its records carry.</summary>
public static class FarmingSaveSlotTracker
{
    /// <summary>
    /// Slot index 1 gives QVM_SS1_.
    /// </summary>
    public const string SaveSlotPrefixFormat = "QVM_SS{0}_";
    public const int MaxSaveSlotCount = 3;

    private static int selectedSaveSlotIndex;

    public static bool IsValidIndex(int index) => index is >= 0 and < MaxSaveSlotCount;

    public static int GetSelectedSaveSlotIndex() => selectedSaveSlotIndex;

    public static void SetSelectedSaveSlot(int index)
    {
        // A rejected index leaves the earlier selection in place.
        if (IsValidIndex(index))
            selectedSaveSlotIndex = index;
        else
            EngineLog.Error("Not valid Id");
    }

    public static string GetCurrentSaveSlotPrefix() => GetSaveSlotPrefixFromIndex(selectedSaveSlotIndex);

    public static string GetSaveSlotPrefixFromIndex(int index)
    {
        if (IsValidIndex(index))
            return string.Format(SaveSlotPrefixFormat, index);

        EngineLog.Error("Not valid Id returning empty prefix");
        return "";
    }
}

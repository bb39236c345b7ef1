/*
 * Packs the HUD's visible elements into one number that is saved, so existing values must keep
 * their meaning.
 */
namespace Tillwick.Farming.UI.Managers;

/// <summary>One bit for each element of the HUD.</summary>
[Flags]
public enum UIFlags
{
    None = 0,
    StaminaBar = 2,
    OxygenBar = 4,
    CurrencyCounter = 8,
    BackButton = 16,
    PauseButton = 32,
    BossTextBox = 64,
    FeverBar = 128,
    InventoryBar = 256,
    TopButtonBar = 512,
    ControlHints = 1024,
    TopButtonBarDudidShop = 2048,
    CloseButton = 4096,
    ToDoListButton = 8192,
    /// <summary>
    /// Covers bits 0 to 13; a flag of 16384 would fall outside.
    /// </summary>
    All = 16383,
}

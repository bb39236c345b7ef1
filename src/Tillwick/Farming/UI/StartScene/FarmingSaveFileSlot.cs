using MardoviUtils;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>One card of the slot screen: shows what the slot holds, and starts or deletes it.</summary>
public sealed class FarmingSaveFileSlot : Component, ISelectHandler, IDeleteHandler
{
    private const string WorldMementoKey = "QVM_SAVEUTILS";

    private static readonly int DeleteHash = Animator.Hash("Delete");

    [Authored]
    private SceneObject emptySlotObject;

    [Authored]
    private SceneObject dataObject;

    [Authored]
    private Label dateLabel;

    [Authored]
    private Label timeLabel;

    [Authored]
    private Label currencyLabel;

    [Authored]
    private Label itemLabel;

    [Authored]
    private FarmingButton deleteButton;

    [Authored]
    private SaveSlotValues saveSlotValues;

    [Authored]
    private int slotIndex;

    [Authored]
    private int topSortingOrder;

    private int originalSortingOrder;
    private Canvas canvas = null!;
    private FarmingFileSelectScreen fileSelectScreen = null!;
    private FarmingDialogBox? deleteSaveFilePrompt;

    /// <summary>Shows the delete button of a used slot even without the focus.</summary>
    public bool ForceDeleteButtonActive { get; set; }

    public bool HasFocus =>
        EventSystem.Current?.Selected is { } selected
        && (selected == SceneObject || selected == deleteButton.SceneObject);

    private static IPersistentStorage Storage => MardoviUtils.Services.GetInstance().GetPersistentStorage();
    private string Prefix => FarmingSaveSlotTracker.GetSaveSlotPrefixFromIndex(slotIndex);

    // A slot whose marker no longer reads back still holds its farm, which choosing the slot carries on:
    // it is shown, and can be deleted, like any other used slot.
    public bool IsSaveFileEmpty() => !Storage.IsStored(Prefix + WorldMementoKey);

    public void LoadSaveSlot()
    {
        if (fileSelectScreen.IgnoreInput)
            return;

        FarmingSaveSlotTracker.SetSelectedSaveSlot(slotIndex);
        // The farm is played with the device that chose it: a slot chosen by key or button opens out of mouse mode.
        FarmingInputManager.IsMouseMode = true;
        FarmingInputManager.OpenNextSceneInMouseMode(
            FarmingInputManager.InputDevice is FarmingInputDeviceType.Pointer or FarmingInputDeviceType.None
        );
        fileSelectScreen.AdvanceScreen();
        FarmingInputManager.RestrictEnabledInputDevices();
    }

    public void ShowDeleteSavePrompt()
    {
        if (deleteSaveFilePrompt.IsAlive || fileSelectScreen.IgnoreInput)
            return;

        deleteSaveFilePrompt = FarmingDialogBox.Ask(
            "QVM_ASK_DELETE",
            "QVM_ASK_DELETE_NO",
            "QVM_ASK_DELETE_YES",
            DeleteSaveFile
        );
        Audio.Post(UISounds.Cancel, SceneObject);
    }

    /// <summary>
    /// Deletes the slot's records and writes the deletion at once. A deletion that cannot be written (a full disk, a
    /// folder that became read-only) leaves the farm in its slot, as it would be after a restart, and says so.
    /// </summary>
    public void DeleteSaveFile()
    {
        var prefix = Prefix;
        var keys = Array.ConvertAll(FarmingMementoLoaderUtilities.GetAllMementoLoaderKeys(), key => prefix + key);
        EventSystem.Current?.Select(SceneObject);
        if (!Storage.DeleteKeysNow(keys))
        {
            StartRoutine(TellThatTheFarmStays());
            UpdateSaveFile();
            return;
        }

        Get<Animator>()?.SetTrigger(DeleteHash);
        Audio.Post(UISounds.Delete, SceneObject);
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
        UpdateSaveFile();
    }

    /// <summary>Says so once the question has closed, so that the two boxes are not seen over one another.</summary>
    private IEnumerator<Wait> TellThatTheFarmStays()
    {
        while (deleteSaveFilePrompt.IsAlive)
            yield return Wait.NextFrame;
        FarmingDialogBox.Create(
            new()
            {
                Title = "CANT_PROCESS_TITLE",
                Message = "CANT_PROCESS_TXT",
                Options = [new() { Label = "INFODIALOGUE_OK_BTN", IsDefault = true }],
            }
        );
    }

    public void UpdateSaveFile()
    {
        var isEmpty = IsSaveFileEmpty();
        emptySlotObject.SetActive(isEmpty);
        dataObject.SetActive(!isEmpty);
        if (!isEmpty)
            FillSaveData();
        Require<FarmingButton>().ChoiceLockMode = isEmpty
            ? ScreenChoiceLockMode.LockOnBeginClickAndUnlockOnDelay
            : ScreenChoiceLockMode.LockOnBeginClick;
        UpdateSaveSlot();
    }

    public void UpdateSaveSlot()
    {
        canvas.SortingOrder = HasFocus ? topSortingOrder : originalSortingOrder;
        deleteButton.SceneObject.SetActive((HasFocus || ForceDeleteButtonActive) && !IsSaveFileEmpty());
    }

    public void OnSelect(UIEvent e) => fileSelectScreen.OnFileSelectionChanged();

    public void OnDelete(UIEvent e)
    {
        if (!IsSaveFileEmpty())
            ShowDeleteSavePrompt();
    }

    protected override void OnWake()
    {
        canvas = Require<Canvas>();
        originalSortingOrder = canvas.SortingOrder;
        fileSelectScreen = GetInParents<FarmingFileSelectScreen>()!;
    }

    protected override void OnStart()
    {
        Require<FarmingButton>().Clicked.Add(LoadSaveSlot);
        deleteButton.Clicked.Add(ShowDeleteSavePrompt);
        UpdateSaveFile();
    }

    private void FillSaveData()
    {
        var summary = SaveSlotSummary.Read(Prefix, saveSlotValues.Seasons);
        var seasonKeys = saveSlotValues.SeasonsKeys;
        dateLabel.Text = SaveSlotTexts.Date(
            summary.Day,
            seasonKeys[summary.SeasonIndex < seasonKeys.Length ? summary.SeasonIndex : 0],
            summary.Year
        );
        timeLabel.Text = SaveSlotTexts.PlayTime(summary.PlayTime);
        // Beside the coin's own picture.
        currencyLabel.Text = FarmingCurrencyUtility.FormatAmount(summary.Coins);
        itemLabel.Text = SaveSlotTexts.ItemsFound(
            FarmingWikiManager.GetDiscoveredItemsCountFromSaveSlot(slotIndex),
            saveSlotValues.WikiEntriesCount
        );
    }
}

/*
 * While no cutscene plays and the camera rests, each finished cooldown starts a new round: old
 * prompts are switched off, the crops are scanned, and a random few are switched on. pickedCrops
 * holds the current round and is what ClearPrompts works through. A cutscene clears the round
 * without touching the cooldown.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Guidance;

/// <summary>Every few seconds, lets a handful of the thirsty crops in view ask for water.</summary>
public sealed class CropWateringPrompt : FarmingBehaviour
{
    [GameDesignParam]
    private static int maxCropCount = 5;

    [GameDesignParam]
    private static float minPromptDelay = 0f;

    [GameDesignParam]
    private static float maxPromptDelay = 2f;

    [GameDesignParam]
    private static float promptDuration = 4f;

    [GameDesignParam]
    private static float promptCooldownDuration = 4f;

    private readonly List<FarmingWorldCrop> pickedCrops = [];

    /// <summary>
    /// Runs after the field initialisers and before the first use of the class, so the defaults
    /// above are in place when the parameters are processed.
    /// </summary>
    static CropWateringPrompt() => RemoteGameDesign.ProcessStaticParams(typeof(CropWateringPrompt));

    public IReadOnlyList<FarmingWorldCrop> PickedCrops => pickedCrops;

    private FarmingTimer PromptCooldownTimer => field ??= new FarmingTimer(TimeManager.GameplayClock);

    public static float GetPromptDelay() => Rng.Range(minPromptDelay, maxPromptDelay);

    public static float GetPromptDuration() => promptDuration;

    public void ShowPrompts()
    {
        ClearPrompts();

        // Looking removes no crop, so the list needs no copy of its own.
        if (FarmingCropManager.GetInstance() is { } crops)
        {
            for (var i = 0; i < crops.Crops.Count; i++)
                Consider(crops.Crops[i]);
        }
        foreach (var crop in pickedCrops)
            crop.SetWaterPromptEnabled(true);
        // Restarts even when no crop was picked, so the scan runs once per cooldown and not every
        // frame.
        PromptCooldownTimer.SetStart(promptCooldownDuration);
    }

    public void ClearPrompts()
    {
        // A picked crop may have been destroyed since its round began, hence OrNull.
        foreach (var crop in pickedCrops)
            crop.OrNull?.SetWaterPromptEnabled(false);
        pickedCrops.Clear();
    }

    protected override void OnUpdate()
    {
        if (CutsceneManager.IsPlayingCutscene)
            ClearPrompts();
        else if (!GameplayCameraControls.IsMoving && PromptCooldownTimer.IsComplete())
            ShowPrompts();
    }

    private void Consider(FarmingWorldCrop crop)
    {
        var isThirsty =
            crop is { IsAlive: true, IsCollectEnabled: false, Cell.IsWet: false, Ailment: CropAilment.None };
        if (!isThirsty || !CameraControls.CameraBorders.Contains(crop.Position2D))
            return;

        // The first thirsty crops fill the list; each later one overwrites a random pick. With a
        // limit of 5, the sixth replaces one of indices 0 to 4. With a limit of 0 both branches
        // are skipped and nothing is picked.
        if (pickedCrops.Count < maxCropCount)
            pickedCrops.Add(crop);
        else if (pickedCrops.Count > 0)
            pickedCrops[Rng.Range(0, pickedCrops.Count)] = crop;
    }
}

/*
 * Listens to the static cutscene events from waking to destruction, and blocks or frees the
 * character's input and the world pointer together.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Staging;

/// <summary>Takes the hero out of the player's hands during cutscenes, except those of the night.</summary>
public sealed class CutsceneInputDisable : FarmingBehaviour
{
    protected override void OnWake()
    {
        CutsceneManager.OnCutscenePlayed += OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped += OnCutsceneStopped;
    }

    protected override void OnDestroy()
    {
        // The events outlive this component, so its handlers have to be taken off.
        CutsceneManager.OnCutscenePlayed -= OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped -= OnCutsceneStopped;
    }

    private void OnCutscenePlayed(FarmingCutsceneID id)
    {
        if (id is not (FarmingCutsceneID.QVM_SLEEP_FLOW or FarmingCutsceneID.QVM_TUTO_DUDIDSTORE))
            SetBlocked(true);
    }

    /// <summary>
    /// No id is checked here: the unblocking also follows the two cutscenes that set no block.
    /// </summary>
    private void OnCutsceneStopped(FarmingCutsceneID id) => SetBlocked(false);

    private void SetBlocked(bool isBlocked)
    {
        // With the input manager gone, as may happen when a cutscene stops late, there is nothing
        // to set.
        if (!InputManager.IsAlive)
            return;

        FarmingInputManager.SetCharacterInputBlocked(this, isBlocked);
        FarmingInputManager.SetWorldPointerInputEnabled(this, !isBlocked);
    }
}

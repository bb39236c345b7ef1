/*
 * Create fills the screen and stores the two callbacks. OnConfirm runs the positive one, while the
 * negative one waits for OnDestroy, so that other ways of closing all lead to it.
 */
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Dialogues;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>A yes-or-no question; going away without a yes counts as no.</summary>
public sealed class FarmingCharacterDialoguePromptScreen : FarmingCharacterDialogueScreen
{
    private bool m_IsConfirmed;
    private Action? m_OnConfirm;
    private Action? m_OnCancel;

    public static FarmingCharacterDialoguePromptScreen? Create(
        DialogueData? data,
        Action? onPositive,
        Action? onNegative = null
    )
    {
        if (UIManagerBase.CreateScreen<FarmingCharacterDialoguePromptScreen>() is not { } screen)
            return null;

        screen.m_DialogueScreenController.Setup(data);
        (screen.m_OnConfirm, screen.m_OnCancel) = (onPositive, onNegative);
        return screen;
    }

    public void OnConfirm()
    {
        if (m_IsConfirmed)
            return;

        // Set before the callback runs, so that a second press during it cannot confirm twice and
        // the closing is not taken for a no.
        m_IsConfirmed = true;
        m_OnConfirm?.Invoke();
        CloseAnswered();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Unloading the stage is no answer, so it runs neither callback.
        if (!m_IsConfirmed && !Stage.IsUnloading)
            m_OnCancel?.Invoke();
    }
}

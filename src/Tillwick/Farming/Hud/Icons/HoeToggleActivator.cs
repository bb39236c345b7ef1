using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Icons;

/// <summary>Shows the hoe's switch only to a mouse player who owns the hoe and is free to use it.</summary>
public sealed class HoeToggleActivator : FarmingBehaviour
{
    private const string HoeItem = "tool_hoe_1";
    private const float ReturnDelay = 0.5f;

    [Authored]
    private bool onDudidShop;

    private Routine? m_PendingShow;

    public void SetVisibility(bool wanted) =>
        SceneObject.SetActive(
            wanted && !onDudidShop && FarmingInputManager.IsMouseMode && Inventory.HasPermanentItem(HoeItem)
        );

    protected override void OnStart()
    {
        UIManager.OrNull?.OnUIFlagsChanged.Add(OnUIFlagsChanged);
        FarmingInputManager.OnMouseModeSettingsChanged += SetVisibility;
        CutsceneManager.OnCutscenePlayed += OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped += OnCutsceneStopped;
        SetVisibility(true);
    }

    protected override void OnDestroy()
    {
        UIManager.OrNull?.OnUIFlagsChanged.Remove(OnUIFlagsChanged);
        FarmingInputManager.OnMouseModeSettingsChanged -= SetVisibility;
        CutsceneManager.OnCutscenePlayed -= OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped -= OnCutsceneStopped;
    }

    // The flags come back as a cutscene ends; the toggle waits for its own delay all the same.
    private void OnUIFlagsChanged(UIFlags flags) =>
        SetVisibility(
            flags.HasFlag(UIFlags.TopButtonBar)
                && !CutsceneManager.IsPlayingCutscene
                && m_PendingShow is not { IsRunning: true }
        );

    private void OnCutscenePlayed(FarmingCutsceneID cutscene)
    {
        m_PendingShow?.Stop();
        SetVisibility(false);
    }

    // The wait runs on the manager, because this object is inactive.
    private void OnCutsceneStopped(FarmingCutsceneID cutscene) =>
        UIManager.OrNull?.RestartRoutine(ref m_PendingShow, ShowAfterDelay());

    private IEnumerator<Wait> ShowAfterDelay()
    {
        yield return Wait.Seconds(ReturnDelay);
        m_PendingShow = null;
        SetVisibility(true);
    }
}

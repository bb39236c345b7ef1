/*
 * Lets the player replace one keyboard binding. Pressing the button announces the start and begins
 * a capture; when that ends, duplicates are cleared, the bindings are saved and the end is
 * announced. The label is not set along the way but follows the binding in OnLateUpdate.
 */
using MardoviUtils;
using Tillwick.Farming.Missions.Hints;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>A button that shows one key binding and, when pressed, takes the next key in its place.</summary>
public sealed class FarmingRebindWidget : Component
{
    [Authored]
    private InputAction m_Action;

    [Authored]
    private int m_BindingIndex;

    [Authored]
    private Label m_KeyLabel;

    [Authored]
    private TextKey m_UnassignedText;

    /// <summary>Shown while the binding has no key.</summary>
    [Authored]
    private SceneObject? m_UnassignedMark;

    private InputCapture? m_Capture;
    private string? m_ShownPath;

    public event Action<FarmingRebindWidget>? OnRebindStart;

    /// <summary>Raised as the capture ends, with whether it took a key.</summary>
    public event Action<FarmingRebindWidget, bool>? OnRebindEnd;

    private InputBinding Binding => m_Action.Bindings[m_BindingIndex];

    /// <summary>
    /// An empty path means the key was taken away, while a null override, as in ResetToDefault,
    /// brings back the authored key.
    /// </summary>
    public bool IsUnassigned() => Binding.EffectivePath == "";

    public void ResetToDefault() => Binding.OverridePath = null;

    public void StartRebind()
    {
        OnRebindStart?.Invoke(this);
        m_Capture = InputCapture.Start(Binding, static control => control.Device == Devices.Keyboard, OnCaptureEnded);
    }

    protected override void OnStart() => Require<Button>().Clicked.Add(StartRebind);

    protected override void OnLateUpdate()
    {
        // Comparing paths each frame also catches changes made elsewhere, such as a reset or
        // another widget taking this key.
        if (m_ShownPath == Binding.EffectivePath)
            return;

        m_ShownPath = Binding.EffectivePath;
        m_KeyLabel.Text = IsUnassigned() ? m_UnassignedText.Text : ControlHintUtility.KeyName(Binding);
        m_UnassignedMark?.SetActive(IsUnassigned());
    }

    protected override void OnDisable() => m_Capture?.Cancel();

    protected override void OnCheck(ContentCheck check)
    {
        if (m_Action.Bindings.ElementAtOrDefault(m_BindingIndex)?.Path.StartsWith("<Keyboard>") != true)
            check.Error($"binding {m_BindingIndex} of {m_Action} is not a key");
    }

    private void OnCaptureEnded(InputCapture capture)
    {
        if (capture.Control is not null)
        {
            // Duplicates go before saving, so that the saved overrides include the emptied ones.
            ClearDuplicates();
            FarmingControlsKeyboardBinding.GetInstance()?.SaveNewBindings();
        }

        // Raised without a new key too, since the rebind panel lifts its overlay and lock on this
        // event.
        OnRebindEnd?.Invoke(this, capture.Control is not null);
    }

    private void ClearDuplicates()
    {
        // The newest choice wins within the same action map: if E is given here while another
        // action holds E, that one is left without a key.
        foreach (var other in m_Action.Map.Actions.SelectMany(static action => action.Bindings))
        {
            if (other != Binding && !other.IsComposite && other.EffectivePath == Binding.EffectivePath)
                other.OverridePath = "";
        }
    }
}

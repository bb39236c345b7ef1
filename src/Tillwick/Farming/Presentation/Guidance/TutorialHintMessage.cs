using MardoviUtils;

namespace Tillwick.Farming.Presentation.Guidance;

/// <summary>A short instruction, worded for each kind of input device.</summary>
public sealed class TutorialHintMessage : DataAsset
{
    /// <summary>With 0, the manager's usual time is taken; so too for the cooldown.</summary>
    [Authored]
    private float m_MessageDuration;

    [Authored]
    private float m_MessageCooldown;

    [Authored]
    private TextKey m_DefaultL10NKey;

    /// <summary>Without a text of their own, pointers and gamepads get the keyboard's.</summary>
    [Authored]
    private TextKey? m_PointerL10NKey;

    [Authored]
    private TextKey? m_GamepadL10NKey;

    [Authored]
    private float messageDelay = 1.5f;

    [Authored]
    private float m_showCompletedDelay = 0.8f;

    [Authored]
    private bool cyclic = true;

    [Authored]
    private bool showCompleted = true;

    /// <summary>A lesson of the everyday farm waits while a boss is fought, which has its own words.</summary>
    [Authored]
    private bool m_WaitsOutBossFights;

    public string DefaultHint => m_DefaultL10NKey.Text;
    public string PointerHint => (m_PointerL10NKey ?? m_DefaultL10NKey).Text;
    public string GamePadHint => (m_GamepadL10NKey ?? m_DefaultL10NKey).Text;
    public float MessageDuration => m_MessageDuration;
    public float MessageCooldown => m_MessageCooldown;
    public float MessageDelay => messageDelay;
    public float ShowCompletedDelay => m_showCompletedDelay;

    /// <summary>Whether it gives way to other hints after its duration.</summary>
    public bool Cyclic => cyclic;
    public bool WaitsOutBossFights => m_WaitsOutBossFights;
    public bool ShowCompleted => showCompleted || ShowCompletedOnNextRun;
    public float LastShownTime { get; set; } = float.MinValue;
    public bool ShowCompletedOnNextRun { get; set; }

    /// <summary>The count of the hint's task, as the pop-up shows it; empty for none.</summary>
    public string Progress { get; set; } = "";
}

/*
 * Feeds stamina into the linear meter and adds a shine and a vibration that depend on whether
 * stamina is low. Stamina events go through SetValue, which sets these effects before the base
 * class glides the bar. Visibility is a separate path, worked out afresh whenever a gameplay or UI
 * flag changes.
 */
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Managers;

namespace Tillwick.Farming.Hud.Meters;

/// <summary>The stamina bar, which loses its shine and shakes ever harder as the hero nears collapse.</summary>
public sealed class FarmingStaminaUI : FarmingUILinearMeter
{
    [Authored]
    private float maxVibration;

    [Authored]
    private float minVibration;

    [Authored]
    private UIVibration vibration;

    [Authored]
    private Graphic gradient;

    public override float MinValue => FarmingGameState.GetMinStamina();
    public override float MaxValue => FarmingGameState.GetMaxStamina();
    public override bool IsLow => GameState.IsStaminaLow;

    public override void SetValue(int value)
    {
        gradient.Enabled = !IsLow;
        if (IsLow)
        {
            // The factor is 0 at stamina 0 and 1 at MinValue. If MinValue were -20, a stamina of
            // -5 would give 0.25, a quarter of the way from minVibration to maxVibration.
            vibration.SetVibrationIntensity(
                Scalar.Lerp(minVibration, maxVibration, Scalar.InverseLerp(0f, MinValue, value))
            );
            vibration.StartVibration();
        }
        else
        {
            vibration.StopVibration();
        }
        base.SetValue(value);
    }

    protected override void OnStart()
    {
        GameState.OnStaminaChanged += SetValue;
        GameState.OnGameplayFlagsChanged += _ => UpdateVisibility();
        UIManager.OnUIFlagsChanged.Add(_ => UpdateVisibility());
        base.OnStart();
        SetValue(GameState.Stamina);
        // SetValue has just made the object active, so the hiding has to come after it.
        SetVisibility(false, instant: true);
    }

    private void UpdateVisibility()
    {
        // The initialization check comes first so that the UI flag is not read before the manager
        // is ready.
        var isWanted = FarmingUIManager.IsInitialized && UIManager.GetUIFlagValue(UIFlags.StaminaBar);
        SetVisibility(
            isWanted
                && GameState.GetGameplayFlagValue(GameplayFlags.EnableStaminaDrain)
                && !CutsceneManager.IsPlayingCutscene,
            instant: false
        );
    }
}

/*
 * Shows a localized text while the intro animation plays, and watches the animator on every update
 * to advance the screen once the animation is over.
 */
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>The maker's greeting, which moves on when its animation ends.</summary>
public sealed class FarmingMardoviScreen : MenuScreen
{
    [Authored]
    private Animator introAnimator;

    [Authored]
    private Label infoText;

    [Authored]
    private string info_l10n = "QVM_INIT_INFO_0";

    private bool done;

    public override void OnFocus()
    {
        base.OnFocus();
        OnScreenReady?.Invoke();
        infoText.Text = $"{info_l10n}2".Localized();
    }

    protected override void OnUpdate()
    {
        var state = introAnimator.CurrentState();
        // A normalized time of 1 is one full play. The flag keeps later updates from advancing
        // again.
        if (done || !state.Is("A_Info_Screen") || state.NormalizedTime < 1f)
            return;

        done = true;
        introAnimator.SceneObject.SetActive(false);
        AdvanceScreen();
    }
}

namespace Tillwick.Toolkit.Dialogs;

/// <summary>The gate whose two buttons must be held together; two keys stand in for fingers.</summary>
public sealed class DadSideAccessPopUpController : DadSidePrompt
{
    public const string SFX_CLICK_BUTTON = "sfx_ui_button_click";
    public const string SFX_RELEASE_BUTTON = "sfx_ui_button_release";

    // Gates up and enabled: two fingers held on one would otherwise leave a burst of sparkles at every lift.
    private static int s_HoldingTapEffects;

    [Authored]
    private SceneObject buttonA;

    [Authored]
    private SceneObject buttonB;

    [Authored]
    private Key m_KeyA = Key.F;

    [Authored]
    private Key m_KeyB = Key.J;

    [Authored]
    private float pressTimeForConfirmation = 2f;

    [Authored]
    private Image m_Progress;

    private bool A;
    private bool B;
    private float confirmationTimer;

    protected override bool CanClose => !A && !B;

    /// <summary>While a gate of this kind is up, the kid side's taps leave no sparkles.</summary>
    public static bool HoldsTapEffects => s_HoldingTapEffects > 0;

    protected override void OnEnable() => s_HoldingTapEffects++;

    protected override void OnDisable() => s_HoldingTapEffects--;

    public void PointerDown(SceneObject go) => SetHeld(go, true);

    public void PointerUp(SceneObject go) => SetHeld(go, false);

    public void PointerExit(SceneObject go) => SetHeld(go, false);

    protected override void OnStart()
    {
        base.OnStart();
        Audio.Post(Rng.Value < 0.5f ? "I02" : "I03", SceneObject);
    }

    protected override void OnUpdate()
    {
        FollowKey(m_KeyA, buttonA);
        FollowKey(m_KeyB, buttonB);
        confirmationTimer = A && B ? confirmationTimer + Time.UnscaledDelta : 0f;
        m_Progress.FillAmount = Scalar.Clamp01(confirmationTimer / pressTimeForConfirmation);
        if (A && B && confirmationTimer >= pressTimeForConfirmation)
            InvokeCorrectAnswer();
    }

    protected override void OnDestroy()
    {
        if (A || B)
            Audio.Post(A && B ? SFX_CLICK_BUTTON : SFX_RELEASE_BUTTON);
        base.OnDestroy();
    }

    private void FollowKey(Key key, SceneObject button)
    {
        if (Devices.Keyboard[key] is { WasPressed: true } or { WasReleased: true })
            SetHeld(button, Devices.Keyboard[key].IsHeld);
    }

    private void SetHeld(SceneObject button, bool held)
    {
        const float PressedScale = 0.88f;
        (A, B) = (button == buttonA ? held : A, button == buttonB ? held : B);
        button.Transform.LocalScale = new Vector3(held ? PressedScale : 1f);
    }
}

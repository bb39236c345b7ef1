/*
 * Blends the secondary camera's picture of the old view over the new one by a global shader value.
 * Call InitializeTransition while the old view can still be drawn, then AnimateTransition to fade
 * it out. The picture is either taken once or, when rendering continuously, kept up to date until
 * the fade ends.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Passes;

/// <summary>The fade between areas: holds the old view over the new one and fades it out, through dusk.</summary>
public sealed class FarmingCameraTransitionEffect : FarmingSingleton<FarmingCameraTransitionEffect>, IImageEffect
{
    private static readonly ShaderProperty CameraTransitionBlend = "_CameraTransitionBlend";

    [Authored]
    private Material m_TransitionMaterial;

    [Authored]
    private bool m_RenderContinuously;

    private bool isTransitioning;
    private Routine? m_Fade;

    /// <summary>The share of the old view.</summary>
    public float TransitionBlend
    {
        get;
        set
        {
            field = value;
            Shader.Globals.SetFloat(CameraTransitionBlend, value);
        }
    }

    public bool IsIdle => TransitionBlend == 0f;

    public void Apply(RenderTexture source, RenderTexture? destination) =>
        Graphics.Blit(source, destination, m_TransitionMaterial);

    public void SetIsTransitioning(bool value)
    {
        // A repeated call changes nothing, so the fade does not take a second picture over the one
        // already held.
        if (value == isTransitioning)
            return;

        isTransitioning = value;
        var secondaryCamera = FarmingSecondaryCamera.GetInstance()!;
        if (m_RenderContinuously)
            secondaryCamera.SetRenderingEnabled(value);
        else if (value)
            secondaryCamera.Render();
    }

    public void InitializeTransition()
    {
        m_Fade?.Stop();
        // Going through false first gets past the check for an unchanged value, so a transition
        // begun during another takes a new picture.
        SetIsTransitioning(false);
        SetIsTransitioning(true);
        TransitionBlend = 1f;
    }

    public void AnimateTransition(float duration) => RestartRoutine(ref m_Fade, FadeOut(duration));

    private IEnumerator<Wait> FadeOut(float duration)
    {
        SetIsTransitioning(true);
        // Falls evenly: 0.5 seconds into a fade of 2 the blend is 0.75. A duration of zero skips
        // the loop and ends at once.
        for (var elapsed = Time.UnscaledDelta; elapsed < duration; elapsed += Time.UnscaledDelta)
        {
            TransitionBlend = 1f - elapsed / duration;
            yield return Wait.EndOfFrame;
        }

        SetIsTransitioning(false);
        TransitionBlend = 0f;
    }
}

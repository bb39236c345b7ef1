/*
 * Passes the animation calls on to the letterbox on the same object, which is kept once it has
 * been found. With no letterbox the time reads 0 and the calls do nothing.
 */
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Presentation.Staging;

/// <summary>The scene's handle on the letterbox beside it.</summary>
public sealed class CinematicLetterboxManager : Singleton<CinematicLetterboxManager>
{
    public CinematicLetterbox? LetterboxComponent => field ??= Get<CinematicLetterbox>();

    public float AnimationTime
    {
        get => LetterboxComponent?.AnimationTime ?? 0f;
        set => LetterboxComponent?.AnimationTime = value;
    }

    public void AnimateIn() => LetterboxComponent?.AnimateIn();

    public void AnimateOut() => LetterboxComponent?.AnimateOut();
}

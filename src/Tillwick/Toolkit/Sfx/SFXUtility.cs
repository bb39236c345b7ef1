/*
 * Funnels every post through TriggerSfx, which drops it while audio is not initialized or the
 * sound is invalid.
 */
namespace Tillwick.Toolkit.Sfx;

/// <summary>Posts sounds directly on an object.</summary>
public static class SFXUtility
{
    public static void TriggerSfx(SceneObject? on, SoundId sfx)
    {
        if (Audio.IsInitialized && sfx.IsValid)
            Audio.Post(sfx, on);
    }

    public static void TriggerIfSfxWithinViewport(SceneObject on, SoundId sfx, Camera? camera)
    {
        // Without a camera the pattern fails and nothing is posted; the edges 0 and 1 count as
        // inside.
        if (camera?.WorldToViewport(on.Transform.Position) is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f })
            TriggerSfx(on, sfx);
    }

    public static void TriggerSfxWithParameter(SceneObject? on, SoundId sfx, string? parameter, float value)
    {
        // Set before the post, so that the sound starts with the value.
        if (sfx.IsValid && !string.IsNullOrEmpty(parameter))
            Audio.SetParameter(parameter, value);
        TriggerSfx(on, sfx);
    }
}

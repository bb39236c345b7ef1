/*
 * Posts the element at the index a clip event passes, or, when so set, only while the object is
 * inside the viewport.
 */
namespace Tillwick.Toolkit.Sfx;

/// <summary>A list of sounds that clips post by index.</summary>
public sealed class AudioEventMulti : Component
{
    [Authored]
    private bool checkIfInsideViewport;

    [Authored]
    private Camera? camera;

    [Authored]
    private SoundId[] elements = [];

    [Message]
    public void HandleEvent(int elementIndex)
    {
        // An unset camera is filled from the main one and then kept.
        if (checkIfInsideViewport)
            SFXUtility.TriggerIfSfxWithinViewport(SceneObject, elements[elementIndex], camera ??= Camera.Main);
        else
            SFXUtility.TriggerSfx(SceneObject, elements[elementIndex]);
    }
}

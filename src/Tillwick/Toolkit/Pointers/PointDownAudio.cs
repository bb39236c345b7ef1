using Tillwick.Toolkit.Sfx;

namespace Tillwick.Toolkit.Pointers;

/// <summary>Plays a sound key when a pointer goes down on the object.</summary>
public sealed class PointDownAudio : Component, IPointerDownHandler
{
    [Authored]
    private string sfx;

    public void OnPointerDown(PointerEvent e) => SFXManager.Play(sfx);
}

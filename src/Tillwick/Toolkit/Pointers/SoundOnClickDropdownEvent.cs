using Tillwick.Toolkit.Sfx;

namespace Tillwick.Toolkit.Pointers;

/// <summary>Plays sound keys as a dropdown opens and as a choice is made.</summary>
public sealed class SoundOnClickDropdownEvent : Component, IPointerClickHandler
{
    [Authored]
    private string soundOpen = "";

    [Authored]
    private string soundClose = "";

    public void OnPointerClick(PointerEvent e) => SFXManager.Play(soundOpen);

    protected override void OnStart() => Require<Dropdown>().Changed.Add(_ => SFXManager.Play(soundClose));
}

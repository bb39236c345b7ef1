namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Shows an object while a toggle is off.</summary>
public sealed class InverseToggle : Component
{
    [Authored]
    private SceneObject go;

    public void InvertedToggleSetActive(bool state) => go.SetActive(!state);
}

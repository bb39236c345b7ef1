/*
 * Shows either the plain background and foreground or their pressed versions. OnPressed and
 * OnReleased both go through Show, which sets all four objects on each call and checks none for
 * null, so all four must be assigned.
 */
namespace Tillwick.Toolkit.Buttons;

/// <summary>Swaps a button's two pictures for their pressed counterparts.</summary>
public sealed class ToggleButtonActions : Component
{
    [Authored]
    private SceneObject backgroundImage;

    [Authored]
    private SceneObject backgroundPressedImage;

    [Authored]
    private SceneObject foregroundImage;

    [Authored]
    private SceneObject foregroundPressedImage;

    public void OnPressed() => Show(pressed: true);

    public void OnReleased() => Show(pressed: false);

    private void Show(bool pressed)
    {
        backgroundImage.SetActive(!pressed);
        foregroundImage.SetActive(!pressed);
        backgroundPressedImage.SetActive(pressed);
        foregroundPressedImage.SetActive(pressed);
    }
}

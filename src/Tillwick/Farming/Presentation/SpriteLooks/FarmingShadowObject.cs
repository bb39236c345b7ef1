namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>The shadow that a character switches on and off with its states.</summary>
public sealed class FarmingShadowObject : Component
{
    public void SetActive(bool active) => SceneObject.SetActive(active);
}

namespace Tillwick.Farming.Presentation.Animating;

/// <summary>A spare arm that hides the usual one while it shows.</summary>
public sealed class ArmOverrideSprite : Component
{
    [Authored]
    private SceneObject m_Hider;

    protected override void OnEnable() => m_Hider.SetActive(false);

    protected override void OnDisable() => m_Hider.OrNull?.SetActive(true);
}

namespace Tillwick.Farming.UI.StartScene;

/// <summary>Shows the standard logo and hides the alternative.</summary>
public sealed class FarmingTitleScreenLogo : Component
{
    [Authored]
    private SceneObject m_StandardLogoArt;

    [Authored]
    private SceneObject? m_AlternativeLogoArt;

    protected override void OnStart()
    {
        m_StandardLogoArt.SetActive(true);
        m_AlternativeLogoArt?.SetActive(false);
    }
}

namespace Tillwick.Farming.Hud.Icons;

/// <summary>Switches its object on or off in a desktop build.</summary>
public sealed class StandaloneUIActivator : Component
{
    [Authored]
    private ActivationMode m_ActivationMode;

    [Authored]
    private bool m_UpdateEveryFrame = true;

    /// <summary>What becomes of the object on the desktop.</summary>
    public enum ActivationMode
    {
        None,
        HideInStandalone,
        ShowInStandalone,
    }

    public static bool GetIsStandalone() => true;

    public void UpdateActivation()
    {
        if (m_ActivationMode != ActivationMode.None)
            SceneObject.SetActive(GetIsStandalone() == (m_ActivationMode == ActivationMode.ShowInStandalone));
    }

    protected override void OnWake() => UpdateActivation();

    protected override void OnUpdate()
    {
        if (m_UpdateEveryFrame)
            UpdateActivation();
    }
}

using MardoviUtils;

namespace Tillwick.Farming.Hero.Controls;

/// <summary>Switches on one of the scene's two interface input modules.</summary>
public sealed class FarmingInputModuleController : Component
{
    [Authored, GameDesignParam]
    private bool m_UseLegacyInputModule;

    [Authored]
    private InputModule m_LegacyInputModule;

    [Authored]
    private InputModule m_NewInputModule;

    protected override void OnEnable()
    {
        RemoteGameDesign.ProcessInstanceParams(this);
        var (chosen, other) = m_UseLegacyInputModule
            ? (m_LegacyInputModule, m_NewInputModule)
            : (m_NewInputModule, m_LegacyInputModule);

        // The modules share their actions, which a module switches off as it goes.
        if (other != chosen)
            other.Enabled = false;
        chosen.Enabled = true;
    }

    protected override void OnDisable()
    {
        m_LegacyInputModule.Enabled = false;
        m_NewInputModule.Enabled = false;
    }
}

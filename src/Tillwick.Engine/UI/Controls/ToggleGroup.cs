namespace Tillwick.Engine.UI.Controls;

/// <summary>Keeps at most one of its enabled toggles on.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> m_Toggles = [];

    /// <summary>The toggle that is on may be switched off, leaving none.</summary>
    [Authored]
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on.</summary>
    public Toggle? Chosen => m_Toggles.Find(static toggle => toggle.IsOn);

    public void SwitchAllOff(bool notify = true)
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        SwitchOthersOff(null, notify);
        AllowSwitchOff = allowed;
    }

    internal void Join(Toggle toggle)
    {
        m_Toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOthersOff(toggle, notify: true);
    }

    internal void Leave(Toggle toggle) => m_Toggles.Remove(toggle);

    internal bool IsAnotherOn(Toggle toggle)
    {
        foreach (var other in m_Toggles)
        {
            if (other != toggle && other.IsOn)
                return true;
        }
        return false;
    }

    internal void SwitchOthersOff(Toggle? kept, bool notify)
    {
        for (var i = 0; i < m_Toggles.Count; i++)
        {
            if (m_Toggles[i] != kept)
                m_Toggles[i].Set(false, notify);
        }
    }
}

/*
 * Shows tunables as editable rows and passes what the designer does to a callback object. Open
 * hands this overlay to gdParams; the callback object set through SetCallback then receives tab
 * changes, edits and button actions. Rows are rendered by AddField and removed by ClearTabPanel,
 * while the selected tab is read from the dropdown.
 */
using MardoviUtils;

namespace Tillwick.App.Developing;

/// <summary>Lists the tunables of a category and lets a designer edit each as JSON.</summary>
public sealed class GameDesignOverlay : Component, IGameDesignOverlay
{
    private const int MostRows = 60;

    [Authored]
    private Dropdown m_Tabs;

    [Authored]
    private TextField m_Filter;

    [Authored]
    private ObjectTemplate m_Row;

    [Authored]
    private Transform m_Rows;

    private IGameDesignOverlayCallbacks? m_Callbacks;

    public void Open()
    {
        SceneObject.SetActive(true);
        m_Tabs.Options = [];
        Services.GetInstance().gdParams.OpenGameDesignOverlay(this);
    }

    public void Refresh() => m_Callbacks?.OverlayOnTabChanged(this, GetCurrentTab(""));

    public void ApplyValues() => m_Callbacks?.OverlayOnApplyValues(this);

    public void ResetToDefaults() => m_Callbacks?.OverlayOnResetToDefaults(this);

    public void SendMail() => m_Callbacks?.OverlayOnSendMail(this);

    public void CloseOverlay() => SceneObject.SetActive(false);

    public void SetCallback(IGameDesignOverlayCallbacks callbacks) => m_Callbacks = callbacks;

    public void AddTab(string tabName) => m_Tabs.Options = [.. m_Tabs.Options, tabName];

    /// <summary>
    /// An index outside the options, as when no tab has been added yet, gives defaultTab.
    /// </summary>
    public string GetCurrentTab(string defaultTab) => m_Tabs.Options.ElementAtOrDefault(m_Tabs.Value) ?? defaultTab;

    public void ClearTabPanel()
    {
        // The children are copied first, since destroying rows changes the collection being
        // walked.
        foreach (var row in m_Rows.Children.ToArray())
            row.SceneObject.DestroyNow();
    }

    /// <summary>
    /// Adds nothing once 60 rows exist or when the name lacks the filter text, ignoring case.
    /// </summary>
    public void AddField(string name, object? value, string folder)
    {
        if (m_Rows.ChildCount >= MostRows || !name.Contains(m_Filter.Text, StringComparison.OrdinalIgnoreCase))
            return;

        var row = m_Row.Spawn(m_Rows);
        row.Name = name;
        row.GetInChildren<IText>()!.Text = folder == "" ? name : $"{folder} / {name}";
        var editor = row.GetInChildren<TextField>()!;
        // Strings and enums appear as bare text, other values as JSON; Edit must make the same
        // split when reading back.
        editor.SetSilently(value is string or Enum ? Json.Text(value) : Json.Serialize(RemoteValue.ToJson(value)));
        // The type is fixed when the row is built; a null value is edited as a string.
        editor.EditingEnded.Add(text => Edit(name, text, value?.GetType() ?? typeof(string)));
    }

    private void Edit(string name, string text, Type kind)
    {
        // Text that does not fit the type is logged and never reaches the callback.
        try
        {
            m_Callbacks?.OverlayOnValueUpdate(
                this,
                name,
                RemoteValue.Convert(kind == typeof(string) || kind.IsEnum ? text : Json.Deserialize(text), kind)
            );
        }
        catch (Exception error) when (RemoteValue.IsWrongShape(error))
        {
            Log.w("\"{0}\" does not fit {1}: {2}", text, name, error.Message);
        }
    }
}

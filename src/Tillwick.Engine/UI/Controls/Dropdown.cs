/*
 * Shows the chosen option in a caption and, when clicked or submitted, fills a popup with one
 * button for each option. Open copies the row template, links the copies for direction input and
 * selects the current one; picking or cancelling goes through Close, which destroys them. The list
 * of live rows doubles as the open flag, so it must change together with the popup.
 */
namespace Tillwick.Engine.UI.Controls;

/// <summary>A control that shows one option and opens a list of them all.</summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    [Authored]
    private Label m_Caption;

    /// <summary>Active while the list is open.</summary>
    [Authored]
    private SceneObject m_Popup;

    /// <summary>An inactive row of the list, copied beside itself for each option.</summary>
    [Authored]
    private Button m_Row;

    private readonly List<Button> m_Rows = [];
    private int m_Value;

    [Authored]
    public string[] Options
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    } = [];

    /// <summary>The index of the chosen option. Setting another one raises <see cref="Changed"/> at once.</summary>
    [Authored]
    public int Value
    {
        get => m_Value;
        set
        {
            if (SetSilently(value) && IsInScene)
                Changed.Invoke(value);
        }
    }

    [Authored]
    public WiredEvent<int> Changed { get; private set; } = new();

    public bool IsOpen => m_Rows.Count > 0;

    /// <summary>Sets the value without telling the listeners, and answers whether it changed.</summary>
    public bool SetSilently(int value)
    {
        var changed = Replace(ref m_Value, value);
        ShowCaption();
        return changed;
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.IsPrimary)
            Open();
    }

    public virtual void OnSubmit(UIEvent e) => Open();

    public void Open()
    {
        if (IsOpen || !IsUsable || Options.Length == 0)
            return;

        m_Popup.SetActive(true);
        for (var i = 0; i < Options.Length; i++)
            AddRow(i);
        // Linked in a second pass because a row's Down neighbour must exist first. The end rows
        // get null there, and Explicit mode does not search, so movement stops.
        for (var i = 0; i < m_Rows.Count; i++)
        {
            m_Rows[i].Navigation = new()
            {
                Mode = NavigationMode.Explicit,
                Up = m_Rows.ElementAtOrDefault(i - 1),
                Down = m_Rows.ElementAtOrDefault(i + 1),
            };
        }
        // m_Value may lie outside the options: 7 with 3 rows selects row 2 and leaves the value
        // alone.
        m_Rows[Math.Clamp(m_Value, 0, m_Rows.Count - 1)].Select();
    }

    public void Close()
    {
        // Has to come before the rows are cleared, since IsOpen turns false then.
        if (IsOpen && IsRunning)
            Select();
        foreach (var row in m_Rows)
            row.SceneObject.Destroy();
        m_Rows.Clear();
        m_Popup.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCaption();
    }

    protected override void OnDisable()
    {
        Close();
        base.OnDisable();
    }

    private void AddRow(int index)
    {
        var row = m_Row.Spawn(m_Row.Transform.Parent);
        row.SceneObject.SetActive(true);
        row.GetInChildren<Label>()?.Text = Options[index];
        row.Add<EventTrigger>()
            .Cancelled.Add(e =>
            {
                e.Use();
                Close();
            });
        row.Clicked.Add(() =>
        {
            // Closing first lets listeners of Changed find the list already shut.
            Close();
            Value = index;
        });
        m_Rows.Add(row);
    }

    /// <summary>
    /// An index outside the options, such as 5 of 3, gives an empty caption.
    /// </summary>
    private void ShowCaption()
    {
        if (IsRunning)
            m_Caption.Text = Options.ElementAtOrDefault(m_Value) ?? "";
    }
}

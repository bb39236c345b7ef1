namespace Tillwick.Engine.UI.Events;

/// <summary>Owns the selection and runs the input module on its object; without an enabled one no event is sent.</summary>
public class EventSystem : Component
{
    private static readonly List<EventSystem> s_Enabled = [];
    private static readonly List<PointerHit> s_Hits = [];

    /// <summary>Selected at the start, and again when direction input finds nothing selected.</summary>
    [Authored]
    private SceneObject? m_FirstSelected;

    private readonly UIEvent m_SelectionEvent = new();
    private SceneObject? m_Selected;
    private bool m_IsDeselecting;

    /// <summary>The system that was enabled last.</summary>
    public static EventSystem? Current => s_Enabled.Count > 0 ? s_Enabled[^1] : null;

    /// <summary>Pixels that a press must travel to become a drag.</summary>
    [Authored]
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether move, submit and cancel are sent.</summary>
    [Authored]
    public bool SendsNavigation { get; set; } = true;

    public SceneObject? Selected
    {
        get => m_Selected.OrNull;
        set => Select(value);
    }

    /// <summary>The window has the keyboard.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The player last used a pointer, not keys or a gamepad, so there is no call to mark the selection.</summary>
    public bool IsPointerInUse { get; set; }

    public InputModule? Module => Get<InputModule>();

    /// <summary>Lists all that lies under a screen point: the interface from front to back, then the world by distance.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<PointerHit> hits)
    {
        hits.Clear();
        Canvas.RaycastAll(screenPoint, hits);
        WorldRaycaster.RaycastAll(screenPoint, hits);
    }

    /// <summary>The foremost thing under a screen point.</summary>
    public static PointerHit Raycast(Vector2 screenPoint)
    {
        s_Hits.Clear();
        Canvas.RaycastAll(screenPoint, s_Hits);
        if (s_Hits.Count == 0)
            WorldRaycaster.RaycastAll(screenPoint, s_Hits);
        return s_Hits.Count > 0 ? s_Hits[0] : default;
    }

    /// <summary>Changes the selection and tells both objects at once, also from inside a handler.</summary>
    public void Select(SceneObject? target, UIEvent? cause = null)
    {
        if (target == m_Selected)
            return;

        cause ??= m_SelectionEvent;
        m_SelectionEvent.IsUsed = false;
        if (!m_IsDeselecting)
        {
            var previous = m_Selected;
            m_IsDeselecting = true;
            UIEvents.Send(previous, cause, UICalls.Deselect);
            m_IsDeselecting = false;

            // A deselect handler that chose a selection of its own has the last word.
            if (m_Selected != previous)
                return;
        }
        m_Selected = target;
        UIEvents.Send(target, cause, UICalls.Select);
    }

    internal static void ProcessInput()
    {
        if (Current?.Module is not { Enabled: true } module)
            return;

        try
        {
            module.Process();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, module);
        }
    }

    /// <summary>
    /// Raised when direction input finds nothing selected, so that whatever is in front may select its own; the first
    /// selected object is chosen if nothing is by then.
    /// </summary>
    public static event Action? NothingSelected;

    public void RecoverSelection()
    {
        NothingSelected?.Invoke();
        SelectFirst();
    }

    internal void SelectFirst()
    {
        if (Selected is null && m_FirstSelected.IsAlive)
            Select(m_FirstSelected);
    }

    protected override void OnEnable()
    {
        Current?.Module?.CancelPointers();
        s_Enabled.Add(this);
    }

    protected override void OnDisable()
    {
        s_Enabled.Remove(this);
        Module?.CancelPointers();
    }

    protected override void OnStart() => SelectFirst();

    protected override void OnFocusChanged(bool hasFocus) => HasFocus = hasFocus;
}

namespace Tillwick.Experiences.Painting;

/// <summary>One button of the paint tool bar: a toggle that, switched on, sets something on the canvas.</summary>
public abstract class PainterSelectableElement : Component
{
    /// <summary>The states an element's look jumps to as it is switched on and off.</summary>
    public static readonly AnimatorKey SelectState = "select";

    public static readonly AnimatorKey DeselectState = "deselect";

    [Authored]
    private PainterSelectablesGroup? subMenuToOpen;

    /// <summary>A group that, when next shown, selects the element at this element's place among its siblings.</summary>
    [Authored]
    private PainterSelectablesGroup? groupToSetElementIndex;

    [Authored]
    private Toggle? toggle;

    [Authored]
    private PainterMenu? painterMenu;

    /// <summary>The element's look, which shows it chosen; taken from below the element when the scene sets none.</summary>
    [Authored]
    private Animator? animator;

    protected Animator? Look => animator;

    private Action<bool>? m_Changed;

    protected PainterMenu? Menu => painterMenu;

    public Toggle? GetToggle() => toggle;

    public bool IsSelected() => toggle?.IsOn == true;

    /// <summary>Runs the element's change again with its toggle's present value.</summary>
    public void ForceReselect() => ChangeValue(IsSelected());

    public void ChangeValue(bool value)
    {
        if (groupToSetElementIndex is not null)
            groupToSetElementIndex.forceSelectIndex = IndexAmongSiblings();
        OnChangeValue(value);
        animator?.Play(value ? SelectState : DeselectState);
        if (subMenuToOpen is not null)
        {
            if (value)
                subMenuToOpen.Show();
            else
                subMenuToOpen.Hide();
        }
    }

    protected abstract void OnChangeValue(bool value);

    /// <summary>This element's place among the tool-bar elements that share its parent, in the tree's order; -1 without a parent.</summary>
    public int IndexAmongSiblings()
    {
        if (Transform.Parent is not { } parent)
            return -1;
        int index = 0;
        foreach (var sibling in parent.Children)
        {
            if (sibling.SceneObject.Get<PainterSelectableElement>() is not { } element)
                continue;
            if (element == this)
                return index;
            index++;
        }
        return -1;
    }

    protected override void OnWake()
    {
        toggle ??= Get<Toggle>();
        painterMenu ??= GetInParents<PainterMenu>();
        animator ??= GetInChildren<Animator>();
        m_Changed = ChangeValue;
        toggle?.Changed.Add(m_Changed);
    }

    protected override void OnStart()
    {
        if (IsSelected())
            ChangeValue(true);
    }

    protected override void OnDestroy()
    {
        if (m_Changed is not null)
            toggle?.Changed.Remove(m_Changed);
    }
}

namespace Tillwick.Toolkit.Dialogs;

/// <summary>Keeps the keyboard's and gamepad's focus inside a pop-up while it is the topmost, and gives it back afterwards.</summary>
public sealed class ModalFocus : Component
{
    private static readonly List<ModalFocus> s_Open = [];

    /// <summary>Where the focus starts; the first control when unset.</summary>
    [Authored]
    private Selectable? m_First;

    private SceneObject? m_Before;
    private SceneObject? m_Inside;

    protected override void OnEnable()
    {
        s_Open.Add(this);
        m_Before = EventSystem.Current?.Selected;
        m_Inside = (m_First ?? GetInChildren<Selectable>())?.SceneObject;
    }

    protected override void OnLateUpdate()
    {
        if (s_Open[^1] != this || EventSystem.Current is not { } events)
            return;

        if (events.Selected.OrNull is { } selected && selected.Transform.IsWithin(Transform))
            m_Inside = selected;
        else
            events.Select(m_Inside.OrNull);
    }

    protected override void OnDisable()
    {
        s_Open.Remove(this);
        if (!Stage.IsUnloading)
            EventSystem.Current?.Select(m_Before.OrNull);
    }
}

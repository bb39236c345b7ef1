/*
 * Keeps a tree of scene objects in step with the order of the debug calls, so that a panel asked
 * for again is reused and not rebuilt. During a frame Next hands out the children in turn,
 * creating those that are lacking. Close then destroys the ones not asked for and rewinds m_Used;
 * without it the next frame would go on after the last child. A click waits in its widget until
 * the button is next asked for.
 */
namespace Tillwick.Engine.UI.Debugging;

/// <summary>The scene object that stands behind one call of <see cref="DebugUI"/>, kept from frame to frame.</summary>
internal sealed class DebugWidget : UIComponent, IPointerClickHandler
{
    private const float FontSize = 9f;
    private const float Gap = 2f;

    private static readonly Color s_BoxColor = new(0.16f, 0.11f, 0.1f, 0.85f);
    private static readonly Color s_ButtonColor = new(0.49f, 0.35f, 0.27f, 1f);

    private readonly List<DebugWidget> m_Children = [];
    private DebugWidgetKind m_Kind;
    private Label? m_Label;
    private (string Text, DebugStyle Style)? m_Shown;
    /// <summary>
    /// How many children this frame has taken so far, and so the index of the next one.
    /// </summary>
    private int m_Used;
    private bool m_WasClicked;

    public void OnPointerClick(PointerEvent e) => m_WasClicked = true;

    /// <summary>
    /// Reading clears the flag, so several clicks between two calls count as one.
    /// </summary>
    public bool TakeClick() => Replace(ref m_WasClicked, false);

    /// <summary>The next child of this frame: last frame's, when that was of the same kind.</summary>
    public DebugWidget Next(DebugWidgetKind kind)
    {
        // A mismatch drops this child and all after it. If last frame had Label, Button, Label and
        // this one asks for Label, Label, the second request destroys the Button and the last
        // Label, and a new Label is made.
        if (m_Used < m_Children.Count && m_Children[m_Used].m_Kind != kind)
            DropUnused();
        if (m_Used == m_Children.Count)
            m_Children.Add(Create(kind));
        return m_Children[m_Used++];
    }

    public void Close()
    {
        DropUnused();
        m_Used = 0;
    }

    public void Show(string text, DebugStyle style)
    {
        // DebugStyle is a record and compares by value, so an equal style created anew each frame
        // doesn't touch the label.
        if (!Replace(ref m_Shown, (text, style)))
            return;

        // Create sets the label for the Label and Button kinds only, so Show must not be called on
        // the others.
        m_Label!.Text = style.IsBold ? $"<b>{text}</b>" : text;
        m_Label.Color = style.Color;
    }

    private static Label AddLabel(SceneObject target)
    {
        var label = target.Add<Label>();
        label.FontSize = FontSize;
        label.Alignment = TextAlignment.Left;
        return label;
    }

    private void DropUnused()
    {
        for (var i = m_Used; i < m_Children.Count; i++)
            m_Children[i].SceneObject.DestroyNow();
        m_Children.RemoveRange(m_Used, m_Children.Count - m_Used);
    }

    private DebugWidget Create(DebugWidgetKind kind)
    {
        var target = UIRect.Create("Widget", Transform).SceneObject;
        var widget = target.Add<DebugWidget>();
        widget.m_Kind = kind;
        if (kind == DebugWidgetKind.Label)
        {
            widget.m_Label = AddLabel(target);
            return widget;
        }
        StackLayout layout = kind is DebugWidgetKind.Row ? target.Add<RowLayout>() : target.Add<ColumnLayout>();
        layout.Align = kind is DebugWidgetKind.Row ? Anchor.Left : Anchor.TopLeft;
        layout.Spacing = Gap;
        layout.ExpandWidth = true;
        if (kind is DebugWidgetKind.Box or DebugWidgetKind.Button)
        {
            target.Add<Image>().Color = kind == DebugWidgetKind.Box ? s_BoxColor : s_ButtonColor;
            layout.Padding = new(2f * Gap, Gap, 2f * Gap, Gap);
        }
        // The text gets its own child object, so that the button's layout can place and pad it.
        if (kind == DebugWidgetKind.Button)
            widget.m_Label = AddLabel(UIRect.Create("Label", target.Transform).SceneObject);
        return widget;
    }
}

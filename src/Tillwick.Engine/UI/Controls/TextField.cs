namespace Tillwick.Engine.UI.Controls;

/// <summary>One line of text that the player edits. A click or a submit starts editing; Enter or Escape ends it.</summary>
public partial class TextField : Selectable, ISubmitHandler, ICancelHandler, IDragHandler
{
    private const float BlinkPeriod = 1f;
    private const char HiddenCharacter = '•';

    /// <summary>Left-aligned and unwrapped, in a parent that masks it.</summary>
    [Authored]
    private Label m_Label;

    [Authored]
    private Graphic? m_Placeholder;

    /// <summary>Caret and highlight are children of the label, anchored to its left side.</summary>
    [Authored]
    private Graphic? m_Caret;

    [Authored]
    private Graphic? m_Highlight;

    private string m_Text = "";
    private string m_TextBeforeEditing = "";
    private float m_BlinkStart;
    private int m_EditingFrame;

    /// <summary>Setting another text raises <see cref="Changed"/> at once.</summary>
    [Authored]
    public string Text
    {
        get => m_Text;
        set
        {
            if (SetSilently(value) && IsInScene)
                Changed.Invoke(m_Text);
        }
    }

    /// <summary>The most characters that can be typed; 0 sets no limit.</summary>
    [Authored]
    public int CharacterLimit { get; set; }

    /// <summary>Shows dots in place of the text, and refuses to copy it.</summary>
    [Authored]
    public bool IsSecret { get; set; }

    [Authored]
    public WiredEvent<string> Changed { get; private set; } = new();

    [Authored]
    public WiredEvent<string> Submitted { get; private set; } = new();

    [Authored]
    public WiredEvent<string> EditingEnded { get; private set; } = new();

    /// <summary>Given the text, the place and a typed character, answers the character to insert, or 0 to refuse it.</summary>
    public Func<string, int, char, char>? Validate { get; set; }

    public Label Label => m_Label;
    public bool IsEditing { get; private set; }

    /// <summary>Sets the text without telling the listeners, and answers whether it changed.</summary>
    public bool SetSilently(string text)
    {
        if (!Replace(ref m_Text, text))
            return false;

        m_CaretIndex = Math.Min(m_CaretIndex, text.Length);
        m_AnchorIndex = Math.Min(m_AnchorIndex, text.Length);
        if (IsRunning)
            ShowText();
        return true;
    }

    public void BeginEditing()
    {
        if (IsEditing || !IsUsable)
            return;

        Select();
        IsEditing = Devices.Keyboard.IsTyping = true;
        m_EditingFrame = Time.Frame;
        m_TextBeforeEditing = m_Text;
        MoveCaret(m_Text.Length, extend: false);
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;

        IsEditing = Devices.Keyboard.IsTyping = false;
        HideCaret();
        EditingEnded.Invoke(m_Text);
    }

    public void OnSubmit(UIEvent e)
    {
        if (IsEditing)
            Submit();
        else
            BeginEditing();
    }

    public void OnCancel(UIEvent e)
    {
        if (!IsEditing)
            return;

        e.Use();
        Revert();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!e.IsPrimary)
            return;

        BeginEditing();
        PointCaret(e, Devices.Keyboard.IsShiftHeld);
    }

    public void OnDrag(PointerEvent e) => PointCaret(e, extend: true);

    public override void OnDeselect(UIEvent e)
    {
        EndEditing();
        base.OnDeselect(e);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
        HideCaret();
    }

    protected override void OnDisable()
    {
        EndEditing();
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        // The key that started the editing is not part of the text.
        if (IsEditing && Time.Frame != m_EditingFrame)
            ReadKeys(Devices.Keyboard);
        if (IsEditing)
            ShowCaret();
    }

    private void Submit()
    {
        EndEditing();
        Submitted.Invoke(m_Text);
    }

    private void Revert()
    {
        Text = m_TextBeforeEditing;
        EndEditing();
    }

    private void PointCaret(PointerEvent e, bool extend)
    {
        if (IsEditing && m_Label.UIRect.TryScreenToLocal(e.Position, out var point))
            MoveCaret(m_Label.IndexAt(point), extend);
    }

    private void ShowText()
    {
        m_Label.RichText = false;
        m_Label.Text = IsSecret ? new(HiddenCharacter, m_Text.Length) : m_Text;
        m_Placeholder?.Enabled = m_Text.Length == 0;
    }

    private void HideCaret()
    {
        m_Caret?.Enabled = false;
        m_Highlight?.Enabled = false;
        m_Label.UIRect.AnchoredPosition = Vector2.Zero;
    }

    private void ShowCaret()
    {
        var line = m_Label.UIRect;
        var caret = m_Label.CaretAt(m_CaretIndex).Min.X - line.Rect.Min.X;
        var anchor = m_Label.CaretAt(m_AnchorIndex).Min.X - line.Rect.Min.X;
        var overflow = MathF.Max(0f, m_Label.PreferredSize.X - line.Size.X);
        var shift = Math.Clamp(
            MathF.Max(line.AnchoredPosition.X, -overflow),
            -caret,
            MathF.Max(0f, line.Size.X) - caret
        );
        line.AnchoredPosition = new(MathF.Min(shift, 0f), 0f);

        m_Caret?.Enabled = (Time.UnscaledNow - m_BlinkStart) % BlinkPeriod < BlinkPeriod / 2f;
        m_Caret?.UIRect.AnchoredPosition = new(caret, 0f);
        m_Highlight?.Enabled = caret != anchor;
        m_Highlight?.UIRect.Drive(UIAxis.Horizontal, MathF.Min(caret, anchor), MathF.Abs(caret - anchor));
    }
}

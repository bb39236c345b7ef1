/*
 * Displays a note on a screen made from a template and closes it on submit, cancel or the
 * keyboard's menu key. Both creation methods end in CreateWithName, which fills the labels and
 * returns null if no screen was made. The note selects itself so that submit and cancel events
 * reach it, and it listens to the menu override from its start until it is destroyed.
 */
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>A short written note that any confirm or cancel takes down.</summary>
public sealed class FarmingStickyNotePopup
    : FarmingScreenBase,
        ISubmitHandler,
        ICancelHandler,
        IPointerDownHandler,
        IRestoreSelectionHandler
{
    [Authored]
    private Label? m_MessageTitle;

    [Authored]
    private Label? m_MessageBody;

    [Authored]
    private Label? m_MessageSignature;

    public static FarmingStickyNotePopup? Create(
        string? message = null,
        string? signature = null,
        string? title = null
    ) => CreateWithName(null, message, signature, title);

    public static FarmingStickyNotePopup? CreateWithName(
        string? templateName,
        string? message = null,
        string? signature = null,
        string? title = null
    )
    {
        var note = UIManagerBase.CreateScreen<FarmingStickyNotePopup>(templateName);
        note?.SetMessage(message, signature, title);
        return note;
    }

    /// <summary>Takes finished texts; an empty one leaves the template's.</summary>
    public void SetMessage(string? message, string? signature, string? title)
    {
        Write(m_MessageBody, message);
        Write(m_MessageSignature, signature);
        Write(m_MessageTitle, title);
    }

    public void RestoreSelection() => EventSystem.Current?.Select(SceneObject);

    /// <summary>
    /// A press only takes the selection back to the note, so that the next confirm or cancel still
    /// arrives here; it does not dismiss the note.
    /// </summary>
    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void OnSubmit(UIEvent e) => Dismiss();

    public void OnCancel(UIEvent e) => Dismiss();

    protected override void OnWake()
    {
        base.OnWake();
        Get<CanvasGroup>()?.Alpha = 1f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The override is a static event and outlives the note, so OnDestroy has to remove this
        // handler, or it would go on being called for a destroyed note.
        FarmingUIManager.OnMenuInputOverride += OnMenuInput;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FarmingUIManager.OnMenuInputOverride -= OnMenuInput;
    }

    /// <summary>Escape takes the note down, as it does every other screen; a gamepad's menu button still pauses.</summary>
    private void OnMenuInput(InputAction action)
    {
        if (action.Device is Keyboard)
            Dismiss();
        else
            FarmingUIManager.ShowPauseScreen();
    }

    private static void Write(Label? label, string? text)
    {
        // Null and empty both keep the template's text, so a label can't be blanked this way; a
        // template without the label is passed over.
        if (!string.IsNullOrEmpty(text))
            label?.Text = text;
    }
}

/*
 * Presents one answer of a dialogue as a button and passes its choice on. Setup must supply the
 * option first; selecting or hovering then only moves the highlight. A click runs the answer's
 * callback and closes the dialogue screen found among the parents.
 */
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>One answer of a dialogue.</summary>
public sealed class FarmingCharacterDialogueScreenOption
    : Component,
        ISelectHandler,
        IDeselectHandler,
        IPointerEnterHandler
{
    [Authored]
    private Label m_OptionText;

    [Authored]
    private Color m_SelectedTextColor = Color.White;

    [Authored]
    private Color m_UnselectedTextColor = Color.White;

    private DialogueOption? m_Option;

    public void Setup(DialogueOption option)
    {
        m_Option = option;
        // The controller reads this name when the button is selected: an ID ending in "yes" turns
        // on the speaker's approval animation.
        SceneObject.Name = option.ID;
        m_OptionText.Text = option.MessageKey.Localized();
    }

    public void ExecuteOptionCallback()
    {
        var screen = GetInParents<FarmingCharacterDialogueScreen>();
        // A screen that is already closing takes no second answer, so a quick double click runs
        // the callback once.
        if (screen is { IsClosing: true })
            return;

        m_Option?.AnswerCallback?.ExecuteCallback();
        screen?.CloseAnswered();
    }

    public void OnSelect(UIEvent e) => m_OptionText.CrossFadeColor(m_SelectedTextColor, 0f);

    public void OnDeselect(UIEvent e) => m_OptionText.CrossFadeColor(m_UnselectedTextColor, 0f);

    public void OnPointerEnter(PointerEvent e) => EventSystem.Current?.Select(SceneObject, e);

    protected override void OnWake() => Get<Button>().AddOnClickListener(ExecuteOptionCallback);

    protected override void OnEnable() => m_OptionText.CrossFadeColor(m_UnselectedTextColor, 0f);
}

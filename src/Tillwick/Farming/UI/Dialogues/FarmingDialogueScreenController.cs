/*
 * Builds the content of a dialogue screen from its data and decides which object holds the
 * selection. Setup clears the old content, fills in speaker and line, spawns a button for each
 * answer and leaves the prompts hidden until ShowPrompts(true) is called. The list of spawned
 * buttons drives the rest: whether it is empty decides the text margin, the kind of prompt and
 * where RestoreSelection goes. Selections among the children come back through OnChildSelected,
 * which remembers them for the next restore.
 */
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>Fills a dialogue screen with its speaker, line and answers, and keeps the selection among them.</summary>
public sealed class FarmingDialogueScreenController
    : Component,
        IChildSelectionHandler,
        IRestoreSelectionHandler,
        IPointerDownHandler
{
    [Authored]
    private Image m_SpeakerImage;

    [Authored]
    private Label m_SpeakerText;

    [Authored]
    private Label m_DialogueText;

    /// <summary>Frames for the portrait and the name, hidden when nobody speaks.</summary>
    [Authored]
    private SceneObject[] m_SpeakerDecorations = [];

    [Authored]
    private FarmingCharacterDialogueScreenOption m_OptionPrefab;

    [Authored]
    private SceneObject m_OptionsPanel;

    [Authored]
    private UIRect m_OptionsContainer;

    [Authored]
    private SceneObject m_SkipDialogArrow;

    [Authored]
    private float m_DefaultRightDialogueMargin = 780f;

    [Authored]
    private float m_OptionlessRightDialogueMargin = 75f;

    private readonly List<FarmingCharacterDialogueScreenOption> m_Options = [];
    private SceneObject? m_LastSelected;

    public bool HasAnyOptions => m_Options.Count > 0;
    public DialogueData? CurrentDialogueData { get; private set; }

    /// <summary>
    /// The screen that a remark without answers is spoken over, which keeps its own choice while the remark is up:
    /// the buttons go on choosing on that screen, and nothing is left chosen on the remark.
    /// </summary>
    public IRestoreSelectionHandler? SpokenOver { get; set; }

    public void Setup(DialogueData? data)
    {
        Clear();
        CurrentDialogueData = data;
        // Null data leaves an empty dialogue behind, since Clear has already run and the current
        // data is now null.
        if (data is null)
        {
            EngineLog.Error("Dialogue Data cannot be null.", this);
            return;
        }

        ShowSpeaker(data.Speaker);
        m_DialogueText.Text = data.GetRandomMessage().Localized();
        foreach (var option in data.Options)
        {
            var button = m_OptionPrefab.Spawn(m_OptionsContainer);
            button.Setup(option);
            button.SceneObject.SetActive(true);
            m_Options.Add(button);
        }
        // This must follow the loop, because HasAnyOptions counts the buttons just spawned.
        UpdateDialogueTextMargin(HasAnyOptions);
        ShowPrompts(false);
    }

    public void Clear()
    {
        ShowSpeaker(null);
        m_DialogueText.Text = "";
        foreach (var option in m_Options)
            option.SceneObject.Destroy();
        m_Options.Clear();
    }

    /// <summary>Shows or hides what invites an answer: the options, or the arrow of a plain line.</summary>
    public void ShowPrompts(bool visible)
    {
        m_SkipDialogArrow.SetActive(visible && !HasAnyOptions);
        m_OptionsPanel.SetActive(visible && HasAnyOptions);
    }

    public void UpdateDialogueTextMargin(bool optionsEnabled)
    {
        var rect = m_DialogueText.UIRect;
        // The right offset is negative to pull the edge inward: with the default values, -780
        // leaves room for the answers and -75 lets a plain line run wider.
        rect.OffsetMax = rect.OffsetMax with
        {
            X = -(optionsEnabled ? m_DefaultRightDialogueMargin : m_OptionlessRightDialogueMargin),
        };
    }

    public void RestoreSelection()
    {
        // An interface reference to a destroyed component is still not null, so its life is
        // checked separately before the selection is handed over.
        if (!HasAnyOptions && SpokenOver is { } screen && screen is not Component { IsAlive: false })
        {
            screen.RestoreSelection();
            return;
        }

        // While the options are hidden, or there are none, the controller's own object is selected
        // instead; otherwise the last selected object is taken, or the first option if that one is
        // gone.
        var showsOptions = HasAnyOptions && m_OptionsPanel.ActiveSelf;
        EventSystem.Current?.Select(showsOptions ? m_LastSelected.OrNull ?? m_Options[0].SceneObject : SceneObject);
    }

    public void SelectLastOption()
    {
        if (HasAnyOptions)
            EventSystem.Current?.Select(m_Options[^1].SceneObject);
    }

    public void OnChildSelected(SceneObject child)
    {
        m_LastSelected = child;
        // The match is case-sensitive, so "sell_yes" turns the approval on, while "sell_Yes" or
        // "sell_no" turns it off.
        GetInChildren<FarmingSelectorSpeaker>()
            ?.SetAprovalAnimation(child.Name.EndsWith("yes", StringComparison.Ordinal));
        Audio.Post(UISounds.Navigate, SceneObject);
    }

    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    /// <summary>
    /// Waking empties the template's content, so Setup has to come after it or its work is wiped.
    /// </summary>
    protected override void OnWake() => Clear();

    private void ShowSpeaker(DialogueSpeaker? speaker)
    {
        m_SpeakerImage.Sprite = speaker?.Portrait;
        m_SpeakerImage.Enabled = speaker?.Portrait is not null;
        m_SpeakerText.Text = speaker?.NameKey.Localized() ?? "";
        foreach (var decoration in m_SpeakerDecorations)
            decoration.SetActive(speaker is not null);
        // The switch is set on this object because the typewriter posts its babble sound here too;
        // without a speaker the previous switch stays.
        if (speaker is not null)
            Audio.SetSwitch("qvm_character", speaker.Voice, SceneObject);
    }
}

/*
 * Shows a question with a row of answers. Create builds the box and stores the Data on it; OnStart
 * later reads that data once to fill the title, the message and the option slots, and then selects
 * an answer. Each slot runs its own callback and closes the box, so this class is not told which
 * answer was picked. The cancel and menu handlers and the close button invoke no callback here.
 */
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.UI.Menus;

/// <summary>A question with a row of answers, any of which closes it.</summary>
public sealed class FarmingDialogBox : FarmingSelectingScreen, ICancelHandler, IMenuHandler
{
    [Authored]
    private FarmingButton? m_CloseButton;

    [Authored]
    private ScreenTitleWidget? m_TitleWidget;

    [Authored]
    private Label? m_MessageLabel;

    [Authored]
    private FarmingDialogBoxOption[] m_Options = [];

    [Authored]
    private bool m_PauseOnAwake;

    private Data m_Data;

    /// <summary>What kind of answer an option is; it does not change how the box behaves.</summary>
    public enum DialogOptionType
    {
        None,
        Positive,
        Negative,
        Dismiss,
    }

    public override bool PauseOnAwake => m_PauseOnAwake;

    public static FarmingDialogBox? Create(Data data)
    {
        var box = UIManagerBase.CreateScreen<FarmingDialogBox>();
        // CreateScreen can yield null; the data is then dropped and the caller gets null back.
        box?.SetData(data);
        return box;
    }

    /// <summary>Asks a question whose harmless answer comes first and is selected.</summary>
    public static FarmingDialogBox? Ask(string messageKey, string noKey, string yesKey, Action onYes) =>
        Create(
            new()
            {
                Message = messageKey,
                Options = [new() { Label = noKey, IsDefault = true }, new() { Label = yesKey, Callback = onYes }],
            }
        );

    /// <summary>Takes effect until the box's first frame.</summary>
    public void SetData(Data data) => m_Data = data;

    public void OnCancel(UIEvent e) => Dismiss();

    public void OnMenu(UIEvent e) => Dismiss();

    protected override void OnStart()
    {
        (SFXEventUIOpen, SFXEventUIClose) = (UISounds.Accept, UISounds.Cancel);
        base.OnStart();
        m_CloseButton.AddOnClickListener(Close);
        // EnableCloseButton is false unless the data sets it, so a box made by Ask hides the
        // button.
        m_CloseButton?.SceneObject.SetActive(m_Data.EnableCloseButton);

        var title = TextOf(m_Data.Title);
        m_TitleWidget?.SetText(title);
        m_TitleWidget?.SceneObject.SetActive(title.Length > 0);
        m_MessageLabel?.Text = TextOf(m_Data.Message);
        FillOptions(m_Data.Options ?? []);

        // Needs the slots filled first. The last slot marked as default wins; if none is marked,
        // the first visible slot is taken, and with no visible slot nothing is passed to Select.
        var first =
            Array.FindLast(m_Options, slot => slot.GetIsDefault())
            ?? Array.Find(m_Options, slot => slot.SceneObject.ActiveSelf);
        EventSystem.Current?.Select(first?.SceneObject);
    }

    /// <summary>
    /// A missing key gives an empty text without a lookup, and OnStart hides the title widget on
    /// that empty text.
    /// </summary>
    private static string TextOf(string? key) => string.IsNullOrEmpty(key) ? "" : key.Localized();

    private void FillOptions(DialogOption[] options)
    {
        // Runs over the slots, not the options: with three slots, two options fill slots 0 and 1
        // and hide slot 2, while a fourth option would not be shown.
        for (var i = 0; i < m_Options.Length; i++)
        {
            var isUsed = i < options.Length;
            // The option is a struct, so "with" changes a copy and the caller's array keeps its
            // keys. Unused slots get Empty, which clears IsDefault and keeps a hidden slot from
            // being selected as the default.
            m_Options[i].SetData(isUsed ? options[i] with { Label = TextOf(options[i].Label) } : DialogOption.Empty);
            m_Options[i].SceneObject.SetActive(isUsed);
        }
    }

    /// <summary>What a box shows; its texts are keys.</summary>
    public struct Data
    {
        public bool EnableCloseButton;
        public string? Title;
        public string? Message;
        public DialogOption[]? Options;
    }

    /// <summary>One answer.</summary>
    public struct DialogOption
    {
        public DialogOptionType OptionType;
        public string? Label;
        public Action? Callback;
        public bool IsDefault;

        public static DialogOption Empty => default;
    }
}

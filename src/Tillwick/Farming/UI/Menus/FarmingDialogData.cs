namespace Tillwick.Farming.UI.Menus;

/// <summary>The content of a dialog box, kept as an asset.</summary>
public sealed class FarmingDialogData : DataAsset
{
    [Authored]
    private FarmingDialogBox.Data m_DialogData;

    public FarmingDialogBox.Data GetData() => m_DialogData;

    /// <summary>A copy in which each option runs the action for its type.</summary>
    public FarmingDialogBox.Data GetConfirmationPromptData(Action? onPositive, Action? onNegative, Action? onDismiss)
    {
        return m_DialogData with
        {
            Options = Array.ConvertAll(
                m_DialogData.Options ?? [],
                option => option with { Callback = ActionFor(option.OptionType) }
            ),
        };

        Action? ActionFor(FarmingDialogBox.DialogOptionType type) =>
            type switch
            {
                FarmingDialogBox.DialogOptionType.Positive => onPositive,
                FarmingDialogBox.DialogOptionType.Negative => onNegative,
                FarmingDialogBox.DialogOptionType.Dismiss => onDismiss,
                _ => throw new InvalidOperationException($"{Name} has an option of the type {type}."),
            };
    }
}

/*
 * Shows one answer on a button; a click runs the answer's callback and then closes the dialog box
 * found among the parents. The box passes the option in through SetData before it asks
 * GetIsDefault.
 */
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.UI.Menus;

/// <summary>One answer button of a dialog box.</summary>
public sealed class FarmingDialogBoxOption : Component
{
    [Authored]
    private FarmingButton? m_Button;

    [Authored]
    private Label m_Label;

    private FarmingDialogBox.DialogOption m_Option;

    public void SetData(FarmingDialogBox.DialogOption option)
    {
        m_Option = option;
        m_Label.Text = option.Label ?? "";
    }

    public bool GetIsDefault() => m_Option.IsDefault;

    protected override void OnWake() => m_Button.AddOnClickListener(Choose);

    private void Choose()
    {
        // Runs while the box is still open. An answer without a callback only closes it.
        m_Option.Callback?.Invoke();
        GetInParents<FarmingDialogBox>()?.Close();
    }
}

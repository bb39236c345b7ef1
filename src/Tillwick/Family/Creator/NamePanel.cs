/*
 * Opening activates the panel's object, which empties the field and starts editing; confirming
 * passes the text to the options panel and the button's label, then deactivates the object.
 */
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Family.Creator;

/// <summary>The grown-ups' name entry: the typed name becomes the member's, as it stands.</summary>
public sealed class NamePanel : Component, IUpdateableButtonHost
{
    [Authored]
    public TextField inputField;

    [Authored]
    public SceneObject? updateableButton;

    [Authored]
    public string PLACEHOLDER_NAME_MESSAGE = "PLACEHOLDER_NAME_MESSAGE";

    public void setUpdateableButton(SceneObject button) => updateableButton = button;

    /// <summary>
    /// Until this runs the field holds a wording key, afterwards the localized text; if the lookup
    /// gives null, the key itself stays.
    /// </summary>
    protected override void OnStart() =>
        PLACEHOLDER_NAME_MESSAGE = LocalizationUtility.Localize(PLACEHOLDER_NAME_MESSAGE) ?? PLACEHOLDER_NAME_MESSAGE;

    protected override void OnEnable()
    {
        inputField.SetSilently("");
        inputField.BeginEditing();
    }

    public void Open() => SceneObject.SetActive(true);

    public void SetName()
    {
        var name = inputField.Text;
        AvatarMakerOptionsPanel.GetInstance()?.SetName(name);
        // The label changes even when there is no options panel to take the name.
        updateableButton?.Get<ButtonMaker>()?.updateTextInsideMiddle(name);
        Close();
    }

    public void Close() => SceneObject.SetActive(false);
}

/*
 * Builds one key per allowed character on waking; the keys type through InputLetter. Every change
 * goes through EnteredName, whose setter keeps the label in step and enforces the length. Confirm
 * moves on to loading only with a name entered, and losing focus clears it.
 */
namespace Tillwick.Farming.UI.StartScene;

/// <summary>Lets the player spell a name on a keyboard of buttons. The name is not kept.</summary>
public sealed class FarmingEnterNameScreen : MenuScreen
{
    private const string characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890._-";
    private const int maxNameLength = 15;

    [Authored]
    private VirtualKeyboardKey letterPrefab;

    [Authored]
    private GridLayout layoutGroup;

    [Authored]
    private Label nameLabel;

    public string EnteredName
    {
        get;
        set
        {
            // The limit itself is excluded, so the longest name has 14 characters. A longer value
            // is ignored and leaves both name and label as they were.
            if (value.Length < maxNameLength)
                nameLabel.Text = field = value;
        }
    } = "";

    public void InputLetter(char letter) => EnteredName += letter;

    /// <summary>
    /// Deletes the last letter, and leaves the screen only once none is left.
    /// </summary>
    public void BackButtonPressed()
    {
        if (EnteredName.Length == 0)
            GoBack();
        else
            EnteredName = EnteredName[..^1];
    }

    public void Confirm()
    {
        if (EnteredName.Length > 0)
            startSceneUIManager.SwitchScreen(MenuScreenType.LOADING_SCREEN);
    }

    public override void OnFocus()
    {
        SceneObject.SetActive(true);
        layoutGroup.GetInChildren<Selectable>()?.Select();
    }

    public override void OnLoseFocus()
    {
        base.OnLoseFocus();
        EnteredName = "";
    }

    protected override void OnWake()
    {
        foreach (var letter in characters)
        {
            var key = letterPrefab.Spawn(layoutGroup.Transform);
            key.SceneObject.Name = $"Letter{letter}";
            key.SetLetter(letter, this);
        }
    }
}

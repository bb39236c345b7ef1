/*
 * Shows one letter and passes it to the name screen given in SetLetter; before that call,
 * selecting the key does nothing.
 */
namespace Tillwick.Farming.UI.StartScene;

/// <summary>One key of the name entry.</summary>
public sealed class VirtualKeyboardKey : Component
{
    [Authored]
    private Label letterLabel;

    private char letter;
    private FarmingEnterNameScreen? screen;

    public void SetLetter(char value, FarmingEnterNameScreen owner)
    {
        (letter, screen) = (value, owner);
        letterLabel.Text = value.ToString();
    }

    public void SelectLetter() => screen?.InputLetter(letter);
}

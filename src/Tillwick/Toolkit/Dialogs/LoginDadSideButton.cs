using Tillwick.App.Navigation;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>Opens the home for a grown-up who types the deployment's access code, exactly as it stands.</summary>
public sealed class LoginDadSideButton : Component
{
    [Authored]
    public string password = "";

    [Authored]
    public TextField? answerInput;

    /// <summary>A wrong answer does nothing, so guessing learns nothing from it.</summary>
    public void LoginDadSide()
    {
        if (
            answerInput is null
            || password.Length == 0
            || !string.Equals(answerInput.Text, password, StringComparison.Ordinal)
        )
            return;

        SceneObject.Transform.Parent?.SceneObject.SetActive(false);
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.HOME);
    }
}

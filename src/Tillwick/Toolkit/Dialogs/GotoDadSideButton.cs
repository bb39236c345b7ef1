using Tillwick.App.Navigation;

namespace Tillwick.Toolkit.Dialogs;

/// <summary>Takes a grown-up from the parents' area back to the home.</summary>
public sealed class GotoDadSideButton : Component
{
    public void GotoDadSide() => ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.HOME);
}

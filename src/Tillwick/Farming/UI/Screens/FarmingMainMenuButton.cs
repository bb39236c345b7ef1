using Tillwick.App.Navigation;

namespace Tillwick.Farming.UI.Screens;

/// <summary>Makes its button load the start scene.</summary>
public sealed class FarmingMainMenuButton : Component
{
    public void OnClick() =>
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.QVM_MAIN_MENU, skipTransition: true);

    protected override void OnStart() => Get<Button>().AddOnClickListener(OnClick);
}

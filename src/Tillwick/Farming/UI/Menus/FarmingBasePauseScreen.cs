using Tillwick.Farming.State.Support;
using Tillwick.Farming.UI.Screens;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Farming.UI.Menus;

/// <summary>Base of the pause menu's sub-screens, which free what they loaded when they go.</summary>
public class FarmingBasePauseScreen : FarmingScreenBase
{
    private const float ReleaseDelay = 0.5f;

    protected override void OnWake()
    {
        base.OnWake();
        Get<AnimatedBackClose>()?.OnCloseAnimationFinished.Add(Close);
    }

    protected override void OnDestroy()
    {
        ResourceManagement.FreeUnusedResources(ReleaseDelay);
        base.OnDestroy();
    }
}

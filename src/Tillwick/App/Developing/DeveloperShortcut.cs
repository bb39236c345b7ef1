/*
 * Polls F2 while enabled, which OnStart allows only for developers, and loads the developer scene
 * once FullInitReady agrees.
 */
using MardoviUtils;
using Tillwick.App.Navigation;

namespace Tillwick.App.Developing;

/// <summary>Under <c>--developer</c>, F2 opens the developer scene from anywhere.</summary>
public sealed class DeveloperShortcut : Component
{
    protected override void OnStart() => Enabled = Application.IsDeveloper;

    protected override void OnUpdate()
    {
        if (!Devices.Keyboard[Key.F2].WasPressed || !Services.FullInitReady())
            return;

        // Time scale goes back to 1 before the new scene loads.
        Time.Scale = 1f;
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.DEVELOPER);
    }
}

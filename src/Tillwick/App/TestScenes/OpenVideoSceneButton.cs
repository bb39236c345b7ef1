using Tillwick.App.Navigation;

namespace Tillwick.App.TestScenes;

/// <summary>Plays the video named by the label below it as soon as it starts.</summary>
public sealed class OpenVideoSceneButton : Component
{
    protected override void OnStart()
    {
        if (GetInChildren<IText>()?.Text is { Length: > 0 } name)
            ScenesManager.GetInstance()?.LoadVideoScene(name);
    }
}

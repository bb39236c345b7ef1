using MardoviUtils;
using Tillwick.App.Navigation;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Goes back one scene.</summary>
public sealed class PreviousSceneButton : Component
{
    public void GoBack()
    {
        if (Services.GetInstance().remoteConfigData is { dev_disable_ads: 0 })
            AdsManager.GetInstance()?.ShowInterstitial();
        ScenesManager.GetInstance()?.PreviousScene();
        Audio.Post("exit_experience", SceneObject);
    }

    public void DelayedGoBack(int frames) => StartRoutine(GoBackAfter(frames));

    private IEnumerator<Wait> GoBackAfter(int frames)
    {
        for (; frames > 0; frames--)
            yield return Wait.EndOfFrame;
        GoBack();
    }
}

using MardoviUtils;
using Tillwick.App.Navigation;

namespace Tillwick.Toolkit.Buttons;

/// <summary>Goes back one scene. The kid side shows no advertisement on the way.</summary>
public sealed class PreviousSceneButton : Component
{
    public void GoBack()
    {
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

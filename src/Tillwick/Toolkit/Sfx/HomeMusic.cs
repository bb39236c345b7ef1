using Tillwick.App.Navigation;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Events;

namespace Tillwick.Toolkit.Sfx;

/// <summary>
/// The kid-side home's tune: it starts as the home opens and stops when any scene but the home or the avatar creator
/// starts loading, so that a trip to the creator and back plays on without a break.
/// </summary>
public sealed class HomeMusic : Singleton<HomeMusic>
{
    private const string StopEvent = "music_stop";

    [Authored]
    private SoundId m_HomeMusicEvent = "music_kidside";

    protected override void OnStart()
    {
        EventDispatcher.OnStartLoadingScene += OnSceneStartingLoaded;
        if (ScenesManager.GetInstance()?.GetLastScene() != ScenesManager.Scenes.AVATAR_CREATOR_EDITOR)
            Audio.Post(m_HomeMusicEvent, SceneObject);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventDispatcher.OnStartLoadingScene -= OnSceneStartingLoaded;
    }

    public void OnSceneStartingLoaded(ScenesManager.Scenes scene)
    {
        if (scene is not (ScenesManager.Scenes.HOME or ScenesManager.Scenes.AVATAR_CREATOR_EDITOR))
            Audio.Post(StopEvent);
    }
}

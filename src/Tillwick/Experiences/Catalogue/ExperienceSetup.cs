using Tillwick.App.Navigation;

namespace Tillwick.Experiences.Catalogue;

/// <summary>Holds, in a scene, the experience scene that an entry opens.</summary>
public sealed class ExperienceSetup : Component
{
    [Authored]
    public ScenesManager.Scenes sceneName;

    /// <summary>The id is not kept: the scene alone says what opens.</summary>
    public void SetExperienceSceneName(string activityId, ScenesManager.Scenes scene) => sceneName = scene;
}

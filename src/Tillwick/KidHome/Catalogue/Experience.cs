using Tillwick.App.Navigation;

namespace Tillwick.KidHome.Catalogue;

/// <summary>A play experience: a scene of its own that the home opens.</summary>
public sealed class Experience : KidSideElement
{
    [Authored]
    public string resourceTag = "";

    [Authored]
    public ScenesManager.Scenes experienceScene;

    [Authored]
    public List<string> threeFeedDescriptions = [];

    [Authored]
    public bool requiresCameraPermission;

    [Authored]
    public bool requiresMicrophonePermission;

    [Authored]
    public bool requiresSpeechPermission;

    public override Kind GetKind() => Kind.EXPERIENCE;

    public override IReadOnlyList<string> GetDescriptionStrings() => threeFeedDescriptions;

    public override string GetResourceTag() => resourceTag;

    public ScenesManager.Scenes GetExperienceSceneName() => experienceScene;

    /// <summary>Whether the experience's scene is in the content; a card never points at a scene that is not.</summary>
    public bool IsSceneBuilt() => Assets.HasScene(ScenesManager.NameOf(experienceScene));
}

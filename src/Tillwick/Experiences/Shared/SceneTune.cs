namespace Tillwick.Experiences.Shared;

/// <summary>Plays an experience's own tune for as long as its object lives.</summary>
public sealed class SceneTune : Component
{
    [Authored]
    public SoundId tune;

    protected override void OnStart() => Audio.Post(tune, SceneObject);
}

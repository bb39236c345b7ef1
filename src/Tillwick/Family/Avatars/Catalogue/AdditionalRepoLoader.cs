namespace Tillwick.Family.Avatars.Catalogue;

/// <summary>Appends its set of extra parts to the catalogue on the same object when it starts.</summary>
public sealed class AdditionalRepoLoader : Component
{
    [Authored]
    public AdditionalRepo repo;

    protected override void OnStart()
    {
        if (TryGet<AvatarRepository>(out var catalogue))
            catalogue.LoadAdditionalRepository(repo);
        else
            EngineLog.Warning("/// An extra part set has no catalogue beside it.", SceneObject);
    }
}

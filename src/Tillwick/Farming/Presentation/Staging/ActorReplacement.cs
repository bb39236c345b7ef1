namespace Tillwick.Farming.Presentation.Staging;

/// <summary>Switches real actors off while a cutscene's stand-ins name them.</summary>
public static class ActorReplacement
{
    private static readonly List<ActorReplacementTarget> targets = [];
    private static readonly List<ActorReplacementSource> sources = [];

    public static void RegisterReplacementTarget(ActorReplacementTarget target)
    {
        targets.Add(target);
        if (HasReplacementSource(target))
            target.Deactivate();
    }

    public static void UnregisterReplacementTarget(ActorReplacementTarget target) => targets.Remove(target);

    public static void RegisterReplacement(ActorReplacementSource source)
    {
        sources.Add(source);
        TargetsOf(source).ForEach(UpdateTargetActivation);
    }

    public static void UnregisterReplacement(ActorReplacementSource source)
    {
        sources.Remove(source);
        TargetsOf(source).ForEach(UpdateTargetActivation);
    }

    public static bool HasReplacementSource(ActorReplacementTarget target) =>
        sources.Exists(source => source.TargetName == target.SceneObject.Name);

    public static void UpdateTargetActivation(ActorReplacementTarget target)
    {
        if (HasReplacementSource(target))
            target.Deactivate();
        else
            target.Activate();
    }

    public static void WarpTargetToActorPosition(ActorReplacementSource source)
    {
        foreach (var target in TargetsOf(source))
            target.SetPosition(source.GetWarpTargetLocation());
    }

    // Nobody is moved or brought back into a scene that is being torn down.
    private static List<ActorReplacementTarget> TargetsOf(ActorReplacementSource source) =>
        Stage.IsUnloading ? [] : targets.FindAll(target => target.SceneObject.Name == source.TargetName);
}

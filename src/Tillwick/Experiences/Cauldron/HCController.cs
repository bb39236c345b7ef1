using Tillwick.App.Navigation;
using Tillwick.Toolkit.Core;

namespace Tillwick.Experiences.Cauldron;

/// <summary>Holds the cauldron scene's shared places: the drag area, the floors and the parent of every ingredient.</summary>
public sealed class HCController : Singleton<HCController>
{
    [Authored]
    public Transform? dragLimits;

    /// <summary>The first one is the floor that a held ingredient never sinks below.</summary>
    [Authored]
    public List<Collider3D> floorColliders = [];

    [Authored]
    public Transform elementsTransform = null!;

    /// <summary>The scene's own tune, started as it opens.</summary>
    [Authored]
    public SoundId? music;

    protected override void OnStart()
    {
        if (music is { } tune)
            Audio.Post(tune, SceneObject);
    }

    /// <summary>The back control's way home.</summary>
    public void GoBack() => ScenesManager.GetInstance()?.PreviousScene();

    public Transform? GetDragLimits() => dragLimits;

    public List<Collider3D> GetFloorColliders() => floorColliders;

    public Transform GetElementsParent() => elementsTransform;
}

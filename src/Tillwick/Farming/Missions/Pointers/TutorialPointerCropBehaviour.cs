using Tillwick.Farming.Crops.Growing;

namespace Tillwick.Farming.Missions.Pointers;

/// <summary>Points at the best crop for a job, and looks for another when that one no longer suits.</summary>
public abstract class TutorialPointerCropBehaviour : TutorialPointerBehaviourBase
{
    public FarmingWorldCrop? TargetCrop { get; private set; }

    protected abstract bool Suits(FarmingWorldCrop crop);

    /// <summary>Among crops of the same priority the nearest wins.</summary>
    protected virtual int CropPriority(FarmingWorldCrop crop) => 0;

    protected virtual void PointAt(Vector2 position) => Pointer.Tap(position);

    protected override void OnStart() => StartRoutine(FollowCrops());

    private IEnumerator<Wait> FollowCrops()
    {
        while (true)
        {
            yield return Wait.For(
                TutorialPointerUtility.ScanCrops(HeroPosition, CropPriority, Suits, crop => TargetCrop = crop)
            );
            if (TargetCrop.IsAlive)
                PointAt(TargetCrop.Transform.Position2D);

            do yield return Wait.NextFrame;
            while (TargetCrop.IsAlive && Suits(TargetCrop));

            Pointer.StopRoutine();
        }
    }
}

/*
 * Keeps a tutorial hand on a nearby collectable through two loops that share TargetCollectable.
 * Search picks a target each second and points the hand at it, while OnUpdate checks it every
 * frame and withdraws the hand as soon as it is gone or out of range. So the hand can vanish at
 * once but returns only at the next search.
 */
namespace Tillwick.Farming.Missions.Pointers;

/// <summary>Has the independent hand tap the nearest collectable of a kind, looking again every second.</summary>
public sealed class TutorialPointerCollectBehaviour : TutorialPointerBehaviourBase
{
    /// <summary>
    /// Also the limit in OnUpdate, where a distance of exactly 5 still counts as in range.
    /// </summary>
    private const int SearchRange = 5;
    private const float SearchInterval = 1f;

    public string CollectableNameFilter { get; set; } = "";

    public Component? TargetCollectable { get; private set; }

    protected override void OnStart() => StartRoutine(Search());

    protected override void OnUpdate()
    {
        if (
            TargetCollectable is null
            || (
                TargetCollectable.IsAlive
                && Vector2.Distance(TargetCollectable.Transform.Position2D, HeroPosition) <= SearchRange
            )
        )
            return;

        TargetCollectable = null;
        TutorialVisualAssistance.CancelIndependantPoint();
    }

    private IEnumerator<Wait> Search()
    {
        while (true)
        {
            TargetCollectable = TutorialPointerUtility.ScanCollectables(
                HeroPosition,
                SearchRange,
                CollectableNameFilter
            );
            // OnUpdate ignores a null target, so the hand is withdrawn here.
            if (TargetCollectable is null)
            {
                TutorialVisualAssistance.CancelIndependantPoint();
            }
            else
            {
                TutorialVisualAssistance.IndependantPointerPointAtTransform(TargetCollectable.Transform, 0f);
                TutorialVisualAssistance.SetIndependantPointerPositionOffset(Vector3.Zero);
            }

            yield return Wait.Seconds(SearchInterval);
        }
    }
}

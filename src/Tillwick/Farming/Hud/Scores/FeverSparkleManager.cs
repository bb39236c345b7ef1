/*
 * Gathers awarded points into groups of sparkles and runs their spawning, hovering and launch as
 * routines on the gameplay clock. An award without a combo gets its own group and launches as soon
 * as it is ready; awards of one combo share a group that launches when the combo ends. The group's
 * OngoingSpawnCoroutines counter ties the routines together: spawning and hovering raise it, and
 * the launch waits for zero. Landing sparkles then commit their shares through the group.
 */
using Tillwick.App.Widgets;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Scores;

/// <summary>Turns fever points into sparkles that hover where they were earned, then fly to the bar and count as they land.</summary>
public sealed class FeverSparkleManager(FarmingFeverUI bar)
{
    private const float PollSeconds = 0.01f;

    private readonly List<FeverSparkleGroup> sparkleGroups = [];

    private static Clock Clock => TimeManager.GameplayClock;

    public void Initialize()
    {
        FarmingFeverUI.FeverMode.OnFeverPointsAdded += OnFeverPointsAdded;
        FarmingComboManager.OnComboEnded += OnComboEnded;
    }

    public void Stop() => FarmingComboManager.OnComboEnded -= OnComboEnded;

    /// <summary>
    /// Only groups with a combo are in the list, so a null combo finds nothing and each such award
    /// starts a new group.
    /// </summary>
    private FeverSparkleGroup? GetSparkleGroup(FarmingCombo? combo) =>
        sparkleGroups.Find(group => group.Combo == combo);

    private void OnFeverPointsAdded(int scoreValue, SceneObject source, FarmingCombo? combo)
    {
        if (GetSparkleGroup(combo) is not { } group)
        {
            group = new(combo);
            if (combo is not null)
                sparkleGroups.Add(group);
        }

        group.AddScore(scoreValue);
        // A combo's award adds one sparkle whatever its score, while a lone award gets a number
        // that depends on its points. These routines are added before the launch routine, which
        // could otherwise find the counter at zero and the group still empty.
        Clock.AddRoutine(
            SpawnFeverSparkles(group, source.Transform.Position2D, combo is null ? bar.SparkleCountFor(scoreValue) : 1)
        );
        Clock.AddRoutine(PreAnimateFeverSparkles(group));
        if (combo is null)
            Clock.AddRoutine(AnimateSparklesToUI(group));
    }

    private void OnComboEnded(FarmingCombo combo)
    {
        if (GetSparkleGroup(combo) is not { } group)
            return;

        // Leaving the list before the launch closes the group: a late award for this combo would
        // start another one instead of adding sparkles to this one.
        sparkleGroups.Remove(group);
        Clock.AddRoutine(AnimateSparklesToUI(group));
    }

    private IEnumerator<IClockYieldInstruction> SpawnFeverSparkles(FeverSparkleGroup group, Vector2 position, int count)
    {
        group.OngoingSpawnCoroutines++;
        var canvas = FarmingBehaviour.UIManager.Canvas;
        for (var i = 0; i < count; i++)
        {
            var sparkle = bar.SparkleDropper.DropInUI(position, canvas);
            group.Sparkles.Add(sparkle.Require<ItemToUIMovement>());
            // The sparkle is already in the list, so the first one asks for the duration of 1. The
            // callback divides the score by the group's sparkle count, which must therefore be
            // final before any lands.
            bar.SparkleDropper.SetupUIMovement(
                sparkle,
                bar.SparkleTargetPivot,
                bar.SparkleDuration(group.Sparkles.Count),
                false,
                canvas,
                group.CommitSparkleScore
            );
            yield return new WaitClockSeconds(bar.FeverScoreSparkleSpacing);
            Audio.Post("sfx_qvm_combo_star_spawn", sparkle.OrNull);
        }
        group.OngoingSpawnCoroutines--;
    }

    private IEnumerator<IClockYieldInstruction> PreAnimateFeverSparkles(FeverSparkleGroup group)
    {
        group.OngoingSpawnCoroutines++;
        // A sparkle still spawning keeps this going only while some other is short of its mark; an
        // empty or fully hovering group ends it.
        while (HoverOutwards(group))
            yield return new WaitClockSeconds(PollSeconds);
        group.OngoingSpawnCoroutines--;
    }

    /// <summary>Moves each sparkle towards its hovering point, and answers whether any was short of it.</summary>
    private bool HoverOutwards(FeverSparkleGroup group)
    {
        var hasMoved = false;
        foreach (var sparkle in group.Sparkles)
        {
            // The mark is a fraction of the flight: with 0.5 and a duration of 2, the sparkle
            // hovers at animation time 1.
            var mark = bar.FeverScoreSparklePreAnimationTime * sparkle.Duration;
            if (!sparkle.IsAlive || sparkle.AnimationTime >= mark)
                continue;

            sparkle.AnimationTime = Scalar.MoveTowards(sparkle.AnimationTime, mark, Time.Delta);
            hasMoved = true;
        }
        return hasMoved;
    }

    private IEnumerator<IClockYieldInstruction> AnimateSparklesToUI(FeverSparkleGroup group)
    {
        while (group.OngoingSpawnCoroutines > 0)
            yield return new WaitClockSeconds(PollSeconds);

        // The loop yields while it walks the list, and a List changed during enumeration throws,
        // so no sparkle may be added once the launch has begun.
        foreach (var sparkle in group.Sparkles)
        {
            if (!sparkle.IsAlive)
                continue;

            sparkle.GetInChildren<LocalSpaceTrails>()?.Enabled = true;
            sparkle.PlayAutomatically = true;
            yield return new WaitClockSeconds(bar.FeverScoreSparkleSpacing);
            Audio.Post("sfx_qvm_combo_star_fly", sparkle.OrNull?.SceneObject);
        }
    }
}

/*
 * Handles the crops' share of the theft in two stages. PreloadCropSprites, started with the
 * cutscene, makes one CropStealAnimator per living crop and so requests the pictures early.
 * TweenCrops, started later by MoveAllFarmObjects, clears the crops out of view, runs the other
 * thefts side by side and reports the tutorial step once they have ended.
 */
using Tillwick.App.Widgets;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Support;
using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.Cutscenes.Theft;

/// <summary>Shakes the crops loose and flies them into the hoover.</summary>
public sealed partial class DudidStealCutsceneUtilities
{
    [Authored]
    private MoveWithTween m_TemplateTween;

    /// <summary>The hoover's mouth.</summary>
    [Authored]
    private Transform m_TweenTargetPosition;

    /// <summary>
    /// In seconds, the least in X and the most in Y; each crop draws its own delay, so they do not
    /// all leave at once.
    /// </summary>
    [Authored]
    private Vector2 m_TweenDelayRange = new(0f, 2f);

    [Authored]
    private Vector2 m_TweenDurationRange = new(1f, 2f);

    [Authored]
    private SceneObject m_DudidActor;

    [Authored]
    private int m_BackgroundCropDepth = -1;

    [Authored]
    private int m_ForegroundCropDepth = 1;

    /// <summary>Crops inside its unit square fly behind Dudid.</summary>
    [Authored]
    private Transform m_BackgroundCropArea;

    private readonly CropCosmeticLoader m_CosmeticLoader = new();
    /// <summary>
    /// Grows by one theft a frame during the preload; TweenCrops works on those it holds by then.
    /// </summary>
    private readonly List<CropStealAnimator> m_Thefts = [];

    /// <summary>
    /// Copies the crops into a new list, so callers can spread over frames or change crops while
    /// walking it.
    /// </summary>
    private static List<FarmingWorldCrop> ListCrops()
    {
        List<FarmingWorldCrop> crops = [];
        FarmingCropManager.GetInstance()!.ForEachCrop(crops.Add);
        return crops;
    }

    private IEnumerator<Wait> PreloadCropSprites()
    {
        // The filter is lazy: a crop is tested when its turn comes, so one that died during the
        // earlier frames is passed over.
        foreach (var crop in ListCrops().Where(static crop => crop.IsAlive))
        {
            float delay = Rng.Range(m_TweenDelayRange.X, m_TweenDelayRange.Y);
            float duration = Rng.Range(m_TweenDurationRange.X, m_TweenDurationRange.Y);
            m_Thefts.Add(new CropStealAnimator(crop, delay, duration, m_CosmeticLoader));
            yield return Wait.NextFrame;
        }
    }

    private int GetSortingValue(Vector2 position)
    {
        // Local (0.3, -0.4) lies inside the square and goes behind; (0.5, 0) is on its edge and
        // goes in front. With Dudid at order 10, the defaults give 9 and 11.
        var local = Vector2.Abs(m_BackgroundCropArea.PointToLocal(position.XY0).XY);
        int depth = local is { X: < 0.5f, Y: < 0.5f } ? m_BackgroundCropDepth : m_ForegroundCropDepth;
        return m_DudidActor.GetInChildren<SortingGroup>(includeInactive: true)!.SortingOrder + depth;
    }

    private IEnumerator<Wait> TweenCrops()
    {
        var camera = CameraControls.Camera;
        var unseen = m_Thefts.FindAll(theft => !GeneralTools.IsWorldPointWithinViewport(theft.Position.XY0, camera));
        if (!CutsceneManager.IsPreviewingCutscene)
            unseen.ForEach(static theft => theft.ForceClearTargetCrop());
        EngineLog.Info($"{unseen.Count} crops were harmed during the making of this cutscene.");

        // ToList starts every flight now. Waiting on them one by one below therefore takes as long
        // as the longest, not their sum.
        var flights = m_Thefts
            .Except(unseen)
            .Select(theft => StartRoutine(theft.Run(m_TemplateTween, GetSortingValue(theft.Position))))
            .ToList();
        foreach (var flight in flights)
            yield return flight;

        FarmingAnalytics.SendTutorialStepCompleteEvent(TutorialStepEventType.DudidIntroductionVacuum);
    }
}

/*
 * Plays the theft of one crop as a routine and offers the ways to cut it short. The constructor
 * notes the crop's position and asks the loader for its picture; Run then shakes the crop until
 * the delay is over and the picture is there, spawns the picture, launches it and removes the
 * crop. Launch is static because helpers and seeds are sent flying with it too.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Tuning;
using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.Cutscenes.Theft;

/// <summary>The theft of one crop: it shakes for a while, and then its picture flies off in its place.</summary>
public sealed class CropStealAnimator
{
    /// <summary>
    /// The odds per frame rather than an interval: a shake comes about once in thirty frames, at
    /// random.
    /// </summary>
    private const int FramesPerShake = 30;
    private const string BrokenCropName = "coll_broken_crop";

    private readonly FarmingWorldCrop m_Crop;
    private readonly float m_Delay;
    private readonly float m_Duration;
    private readonly CropCosmeticLoader m_Loader;
    private SceneObject? m_Picture;

    public CropStealAnimator(FarmingWorldCrop crop, float delay, float duration, CropCosmeticLoader loader)
    {
        (m_Crop, m_Delay, m_Duration, m_Loader) = (crop, delay, duration, loader);
        Position = crop.Transform.Position2D;
        loader.RequestCropCosmetic(crop);
    }

    public Vector2 Position { get; }

    /// <summary>
    /// Looked up by the stored position, and null once the crop is gone, so a cell is not cleared
    /// twice for the same crop.
    /// </summary>
    private FarmingWorldCell? Cell => m_Crop.IsAlive ? FarmingBehaviour.World.GetCell(Position) : null;

    /// <summary>Sends an object tumbling to where the template goes.</summary>
    public static MoveWithTween Launch(SceneObject thing, MoveWithTween template, float duration, bool turnsOff)
    {
        var tween = thing.Add<MoveWithTween>();
        tween.CopyValuesFrom(template);
        // Set after the copy, as are the values below, so that the template's own do not overwrite
        // them.
        tween.Clock = TimeManager.DialogueClock;
        tween.TurnOffWhenComplete = turnsOff;
        tween.Duration = duration;
        tween.TargetRotation = new Vector3(0f, 0f, Rng.Range(0, 360));
        tween.ResetTarget();
        return tween;
    }

    public IEnumerator<Wait> Run(MoveWithTween template, int sortingOrder)
    {
        // Both conditions must be met: with a delay of 1.5 s and a picture that arrives after 2 s,
        // the crop shakes for 2 s. A crop that dies ends the wait early.
        for (
            float waited = 0f;
            m_Crop.IsAlive && (waited < m_Delay || m_Loader.GetCosmetic(m_Crop) is null);
            waited += Time.UnscaledDelta
        )
        {
            if (Rng.Range(0, FramesPerShake) == 0)
                m_Crop.PlayShakeAnimation();
            yield return Wait.NextFrame;
        }

        if (!m_Crop.IsAlive)
            yield break;

        // Spawned before Uproot, because the loader needs a living crop to find the picture.
        m_Picture = m_Loader.GetCosmetic(m_Crop)!.Spawn(Position.XY0);
        (m_Picture.Get<SortingGroup>() ?? m_Picture.Add<SortingGroup>()).SortingOrder = sortingOrder;
        Launch(m_Picture, template, m_Duration, turnsOff: true);
        Uproot();
        // The tween turns the picture off on arrival, which ends this wait, as does DestroySprite
        // called from outside.
        while (m_Picture is { IsAlive: true, ActiveSelf: true })
            yield return Wait.NextFrame;

        DestroySprite();
    }

    public void ForceClearTargetCrop() => Cell?.TryPerformAction(new CellActionData(CellAction.Clear));

    public void DestroySprite() => m_Picture.OrNull?.Destroy();

    /// <summary>Undoes a preview, in which the crop was only hidden.</summary>
    public void Revert()
    {
        DestroySprite();
        m_Crop.OrNull?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// A preview only hides the crop, so that Revert can show it again. Otherwise a vegetable
    /// leaves a cleared cell, and any other crop is replaced by the broken one.
    /// </summary>
    private void Uproot()
    {
        if (CutsceneManager.IsPreviewingCutscene)
            m_Crop.SceneObject.SetActive(false);
        else if (m_Crop.CropData.CropType == CropType.Vegetable)
            ForceClearTargetCrop();
        else
            Cell?.PerformFullPlace(FarmingWorldEntity.FindTemplate(BrokenCropName));
    }
}

/*
 * Runs a tree's life from start to removal. OnStart prepares fruit slots and hit points, then
 * subscribes to stock, day and season events; OnUpdate heals chop damage and fades the crown while
 * it covers the hero or the mouse pointer. Withering and the underwater season put something else
 * on the tree's cell. The art streams in separately, so whatever touches fruit, leaves or
 * renderers must cope with its absence, and OnStreamedArtInstantiated catches up when it arrives.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.SpriteLooks;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Trees;

/// <summary>A crop that stays: its fruit is shaken down, and once it is bare it can be felled.</summary>
public sealed partial class FarmingWorldTree : FarmingWorldCrop
{
    [Authored]
    private FarmingWorldEntity m_WitherReplaceEntity;

    [Authored]
    private MaskedTintEffect? m_MaskedTintEffect;

    /// <summary>Half the width, and the height, of the area that the crown hides.</summary>
    [Authored]
    private Vector2 areaTransparency = new(2f, 3f);

    [Authored]
    private float alphaSpeed = 1f;

    [Authored]
    private float minAlpha = 0.5f;

    [Authored]
    private float alphaOffsetY = 0.25f;

    /// <summary>The leaves that each shake sets loose.</summary>
    [Authored]
    private int particlesCount = 5;

    public float Alpha { get; private set; } = 1f;
    /// <summary>
    /// Null until art of this type is there, so callers have to check.
    /// </summary>
    public TreeStreamableArt? StreamableArt => Art as TreeStreamableArt;

    public override void SetWithered()
    {
        base.SetWithered();
        Cell?.PerformFullPlace(m_WitherReplaceEntity);
    }

    public override void OnCharacterStepOn()
    {
        PlayCollideAnimation();
        ShedLeaves();
    }

    public override void PlayShakeAnimation()
    {
        base.PlayShakeAnimation();
        ShedLeaves();
    }

    public override void PlayBounceAnimation()
    {
        base.PlayBounceAnimation();
        ShedLeaves();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The order must be filled and shuffled before UpdateFruitSlots reads it; with an empty
        // order, stock the tree already has would get no slots.
        m_FruitGrowOrder.AddRange(Enumerable.Range(0, CropData.MaxStock));
        Rng.Shuffle(m_FruitGrowOrder);
        UpdateFruitSlots(CurrentStock);
        RegenerateHitpoints();

        OnStockChanged += UpdateFruitSlots;
        FarmingTimeOfDay.OnDayBegin += RegenerateHitpoints;
        FarmingSeasonManager.OnSeasonChanged += DrownUnderwater;
    }

    /// <summary>
    /// Healing and fading advance only in OnUpdate, with no event to set them going, so the tree
    /// has to keep updating.
    /// </summary>
    protected override bool RestsWhenIdle => false;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Heal();
        if (State == CropState.Plant)
            UpdateTransparency();
    }

    protected override void OnDestroy()
    {
        // These two events are static and would keep calling a destroyed tree. OnStockChanged is
        // the tree's own and needs no removal.
        FarmingTimeOfDay.OnDayBegin -= RegenerateHitpoints;
        FarmingSeasonManager.OnSeasonChanged -= DrownUnderwater;
        base.OnDestroy();
    }

    protected override void OnStreamedArtInstantiated()
    {
        base.OnStreamedArtInstantiated();
        if (StreamableArt is { } art)
        {
            var fruit = art.FruitCosmetics.Select(cosmetic => cosmetic.Require<SpriteRenderer>());
            // Fruit is tinted along with the rest of the art, so it fades together with the crown.
            m_MaskedTintEffect?.Renderers = [.. art.TintableRenderers, .. fruit];
        }
        // The slots may have been filled before there was any art to show them on.
        ShowHangingFruit();
    }

    private void ShedLeaves() => StreamableArt?.ParticleSystem?.Emit(particlesCount);

    private void DrownUnderwater(FarmingSeason season)
    {
        // Leaves the same stump as felling, but without logs or a trunk combo.
        if (season.SeasonType == FarmingSeasonType.Underwater)
            Cell?.PerformFullPlace(m_StumpPrefab);
    }

    private void UpdateTransparency()
    {
        // Moves by a fixed rate: at the default speed of 1, fading from 1 to 0.5 takes half a
        // second, and so does the way back.
        Alpha = Scalar.MoveTowards(Alpha, HidesHero() || HidesPointer() ? minAlpha : 1f, alphaSpeed * Time.Delta);
        m_MaskedTintEffect?.TintColor = Color.White.WithAlpha(Alpha);
    }

    private bool HidesHero() => TillwickCharacterController.Instance is { } hero && Hides(hero.Transform.Position2D);

    /// <summary>
    /// The pointer matters only in mouse mode. Its screen position is cast onto depth 0 to get a
    /// world point that Hides can compare with the tree.
    /// </summary>
    private bool HidesPointer() =>
        FarmingInputManager.IsMouseMode
        && Camera.Main is { } camera
        && camera.ScreenRay(Devices.Mouse.Position).HitsDepth(0f, out var ground)
        && Hides(ground.XY);

    private bool Hides(Vector2 point)
    {
        // Measured from the tree's base, with exclusive bounds. By default a point 1 up and 1.5
        // aside is hidden; one 0.1 up is too low, and one 2 aside is just outside.
        var offset = point - Position2D;
        return offset.Y > alphaOffsetY && offset.Y < areaTransparency.Y && MathF.Abs(offset.X) < areaTransparency.X;
    }
}

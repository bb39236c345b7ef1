/*
 * Drives the crop's animator, sprites, water prompt and fever dance from its state, stock and
 * ailment. Art enters through TakeArt, which keeps the untouched produce sprite and then has
 * InitializeCosmetics look up the animator layers and show the current state. From then on the
 * growth and harvest code calls the update and play methods, which mostly do nothing while there
 * is no art. Growth states and harvests play on the main layer, ailments on one of their own.
 * OnCollectEnded closes a harvest by restoring the produce and destroying a crop that is used up.
 */
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Growing;

// The art, and what it plays for each state, ailment and touch.
public partial class FarmingWorldCrop
{
    private const string EaterPivotName = "piv_CEater_Attachment";
    private const string SpawnFruitState = "Spawn Fruit";
    private const string WaterPromptFlag = "WaterPrompt";
    private const string FeverFlag = "Fever";

    /// <summary>The art of a crop that does not stream it.</summary>
    [Authored]
    private CropStreamableArt? m_StreamableArt;

    private CropFXEmitter? m_FXEmitter;
    /// <summary>
    /// Kept because bites, withering and uprooting overwrite the renderer's sprite; ReturnProduce
    /// puts this one back.
    /// </summary>
    private Sprite? m_OriginalCollectableSprite;
    private Routine? m_WaterPrompt;
    private Routine? m_PocketFlight;
    /// <summary>
    /// Both layer numbers are known only once InitializeCosmetics has found an animator.
    /// </summary>
    private int m_AilmentsLayer;
    private int m_IdleBreathLayer;
    /// <summary>
    /// Set once the dance has touched the animator, so that EndFeverLook leaves other crops alone.
    /// </summary>
    private bool m_HasFeverLook;

    public Animator? Animator => Art?.Animator;
    public bool IsShowingWateringPrompt { get; private set; }

    public CropStreamableArt? Art => m_StreamableArt.OrNull;

    /// <summary>
    /// A vegetable counts as a seedling while it is a seed, other crops while they are a sprout.
    /// </summary>
    private bool IsSeedling => State == (IsVegetable ? CropState.Seed : CropState.Sprout);

    /// <summary>Whether a pointer is over the part of the crop that asks for a click.</summary>
    public bool IsPositionOverCrop(Vector2 worldPosition) =>
        (IsCollectEnabled || IsShowingWateringPrompt) && m_TouchRect.Contains(worldPosition - Position2D);

    public override void OnCharacterStepOn() => PlayCollideAnimation();

    public override void OnActionDenied()
    {
        Animator?.SetTrigger("Shake");
        Audio.Post(CropSounds.Rustle, SceneObject);
    }

    public void PlayCollideAnimation()
    {
        Animator?.SetTrigger("Collide");
        Audio.Post(CropSounds.Rustle, SceneObject);
    }

    public virtual void PlayShakeAnimation() => Animator?.SetTrigger("Shake");

    public virtual void PlayBounceAnimation() => Animator?.SetTrigger("Bounce");

    public void SetWaterPromptEnabled(bool value)
    {
        // Stopping the running prompt first means that a second call starts the delay over instead
        // of running two prompts at once.
        m_WaterPrompt?.Stop();
        var isGrownTree = Type == CropType.Tree && State == CropState.Plant;
        if (!value || IsWet || isGrownTree || AttachedCropEater.IsAlive || FarmingFeverMode.IsInFeverMode)
            HideWaterPrompt();
        else
            m_WaterPrompt = StartRoutine(PromptForWater());
    }

    public void UpdateColliderState() => m_Collider?.Enabled = IsCollectEnabled;

    public void UpdateAnimatorState()
    {
        if (Animator is null)
            return;

        ShowState();
        if (IsCollectEnabled)
            HideWaterPrompt();
        if (BearsFruit && IsCollectEnabled)
            SpawnGrowEffect();
    }

    public void UpdateAilmentCosmetics()
    {
        if (Art is not { } art)
            return;

        // Any ailment looks the same on a seedling: a random withered picture, set before the
        // animation that shows it.
        if (Ailment != CropAilment.None && IsSeedling)
        {
            art.SproutWitheredRenderer?.Sprite = CropData.WitherGraphicData?.GetRandomWitheredImage();
            PlayAilment("Sprout Withered");
            return;
        }

        // A chewed crop with no stock left plays "Plant Chewed"; with a stock of 1 it plays
        // "Chewed".
        PlayAilment(Ailment == CropAilment.Chewed && CurrentStock == 0 ? "Plant Chewed" : AnimatorStateOf(Ailment));
        if (IsFruitWithered && art.CollectableWitheredArtRenderer is { } withered)
            art.CollectableArtRenderer?.Sprite = withered.Sprite;
    }

    /// <summary>The harvest animation has ended.</summary>
    public void OnCollectEnded()
    {
        ReturnProduce();
        if (!IsWithered())
            ClearAilment();

        // Three ways on: a pulled vegetable is destroyed, a crop with units left goes from the
        // harvest animation back to its ripe look, and an emptied one is left as it is. A fruit
        // crop picked from 3 to 2 thus plays "Spawn Fruit" again.
        if (IsCollected)
            Destroy();
        else if (IsCollectEnabled)
            ShowState();
    }

    [Message]
    public void GoToPocketWrapper()
    {
        if (Art?.CodePositionTransform is { } produce)
            RestartRoutine(ref m_PocketFlight, PocketFlight.Fly(produce));
    }

    protected override void OnStreamedArtInstantiated() =>
        TakeArt(ContentStreamer?.StreamedInstance?.GetInChildren<CropStreamableArt>());

    protected void SpawnGrowEffect()
    {
        if (m_FXEmitter is not { } emitter)
            return;

        // The manager spawns the effect when there is one; otherwise the emitter does it itself.
        if (FarmingCropManager.GetInstance() is { } manager)
            manager.SpawnGrowEffect(emitter, Position2D.XY0);
        else
            emitter.SpawnEffect(emitter.GrowEffect, Position2D.XY0);
    }

    private static string AnimatorStateOf(CropState state) =>
        state switch
        {
            CropState.Sprout => "Sprout",
            CropState.Plant => "PlantGrow",
            _ => "Seed",
        };

    private static string AnimatorStateOf(CropAilment ailment) =>
        ailment switch
        {
            CropAilment.Chewed => "Chewed",
            CropAilment.Webbing => "Webbing",
            CropAilment.Webbed => "Webbed",
            CropAilment.FruitWithered => "Fruit Withered",
            CropAilment.PlantWithered => "Plant Withered",
            _ => "Normal",
        };

    private static IEnumerator<Wait> GameplaySeconds(float seconds)
    {
        // Counts on the gameplay clock, taking off each frame after waiting for it. One second at
        // 0.25 a frame waits four frames; zero or less waits none.
        for (; seconds > 0f; seconds -= TimeManager.GameplayClock.DeltaTime)
            yield return Wait.NextFrame;
    }

    private void TakeArt(CropStreamableArt? art)
    {
        m_StreamableArt = art;
        // Art without the pivot leaves the earlier attachment point in place.
        m_CropEaterAttachmentPoint = art?.Transform.FindDescendant(EaterPivotName) ?? m_CropEaterAttachmentPoint;
        // Must be read before InitializeCosmetics, which may already put a withered sprite on the
        // same renderer.
        m_OriginalCollectableSprite = art?.CollectableArtRenderer?.Sprite;
        InitializeCosmetics();
    }

    private void InitializeCosmetics()
    {
        if (IsRegistered)
        {
            FarmingCropManager.GetInstance()?.RegisterCrop(this);
        }
        else if (IsCollected)
        {
            // It was pulled before its art arrived, so no animation will end it.
            Destroy();
            return;
        }

        UpdateColliderState();
        if (Animator is not { } animator)
            return;

        // The layers are looked up before UpdateAilmentCosmetics, which plays on the ailments
        // layer.
        m_AilmentsLayer = animator.GetLayerIndex("Ailments");
        m_IdleBreathLayer = animator.GetLayerIndex("Idle Breath");
        ShowState();
        UpdateAilmentCosmetics();
        animator.Step(0f);
        if (IsRegistered)
            FarmingCropManager.GetInstance()?.PrepareLooks(this);
    }

    /// <summary>Readies the art for the stages still to come, so that reaching one only plays it.</summary>
    internal void PrepareComingLooks()
    {
        if (Animator is not { } animator)
            return;

        // A seed readies both "Sprout" and "PlantGrow", a sprout only the latter, and a grown
        // plant neither.
        if (State is CropState.None or CropState.Seed)
            animator.Prepare(AnimatorStateOf(CropState.Sprout));
        if (State != CropState.Plant)
            animator.Prepare(AnimatorStateOf(CropState.Plant));
        if (BearsFruit)
            animator.Prepare(SpawnFruitState);
    }

    /// <summary>
    /// A ripe fruit bearer shows its fruit; anything else, a ripe vegetable included, shows its
    /// growth state.
    /// </summary>
    private void ShowState() =>
        Animator?.Play(BearsFruit && IsCollectEnabled ? SpawnFruitState : AnimatorStateOf(State));

    private void PlayAilment(string state) => Animator?.Play(state, m_AilmentsLayer);

    private void PlayHarvest(bool inCombo)
    {
        // A flight still under way from the last harvest is stopped and the produce put back, so
        // that this one starts from its place.
        m_PocketFlight?.Stop();
        Art?.CodePositionTransform?.LocalPosition = Vector3.Zero;

        var byHand = IsVegetable ? "Collect Vegetable" : "Collect Fruit";
        Animator?.Play(inCombo ? "Combo" : byHand, 0, 0f);
        // Only produce picked by hand flies to the pocket; in a combo it plays "Combo" and stays.
        if (!inCombo)
            GoToPocketWrapper();
        if (IsVegetable)
            PlayAilment("Normal");
    }

    private void PlayUprooting()
    {
        if (Art is not { } art)
            return;

        // A withered plant has no produce to show, so its sprite is removed; otherwise the
        // withered produce takes its pickup picture.
        if (IsPlantWithered)
            art.CollectableArtRenderer?.Sprite = null;
        else if (art.CollectableWitheredPickupArtRenderer is { } pickup)
            art.CollectableWitheredArtRenderer?.Sprite = pickup.Sprite;
        Animator?.Play("Destroy Fruit", 0, 0f);
    }

    private void ShowBittenProduce()
    {
        if (Art?.BitPickUpArtRenderer is { } bitten)
            Art.CollectableArtRenderer?.Sprite = bitten.Sprite;
    }

    private void ReturnProduce()
    {
        m_PocketFlight?.Stop();
        Art?.CodePositionTransform?.LocalPosition = Vector3.Zero;
        Art?.CollectableArtRenderer?.Sprite = m_OriginalCollectableSprite;
    }

    private IEnumerator<Wait> PromptForWater()
    {
        yield return Wait.For(GameplaySeconds(CropWateringPrompt.GetPromptDelay()));
        // Asked again after the delay, as the cell may have been watered or the crop disabled
        // meanwhile.
        ShowWaterPrompt(Enabled && !IsWet);
        yield return Wait.For(GameplaySeconds(CropWateringPrompt.GetPromptDuration()));
        HideWaterPrompt();
    }

    private void ShowWaterPrompt(bool isShown)
    {
        IsShowingWateringPrompt = isShown;
        Animator?.SetBool(WaterPromptFlag, isShown);
    }

    /// <summary>
    /// Turns off the flag and the animation but does not stop the routine; SetWaterPromptEnabled
    /// does that.
    /// </summary>
    private void HideWaterPrompt() => ShowWaterPrompt(false);

    // The fever makes grown crops dance, which they see to in their updates.
    private void BeginFeverLook()
    {
        HideWaterPrompt();
        // One wake is enough: HasNothingToDo and TryDoze both refuse while the fever lasts, so the
        // crop stays in its updates.
        Wake();
    }

    private void UpdateFeverLook()
    {
        // Asked of every crop in every frame: the fever is over far more often than a crop is withered.
        if (!FarmingFeverMode.IsInFeverMode)
            return;

        var dances = State == CropState.Plant && Type is CropType.Vegetable or CropType.Fruit && !IsWithered();
        if (!dances || Animator is not { } animator)
            return;

        m_HasFeverLook = true;
        animator.SetBool(FeverFlag, true);
        // The idle breath layer has weight only while the plant stands, so it does not mix into a
        // growing or harvest animation.
        var isStanding = animator.CurrentState().Name is "Plant" or SpawnFruitState;
        animator.SetLayerWeight(m_IdleBreathLayer, isStanding ? 1f : 0f);
    }

    private void EndFeverLook()
    {
        if (!m_HasFeverLook)
            return;

        m_HasFeverLook = false;
        // The dance may have left the layer at 0, so its full weight is given back.
        Animator?.SetLayerWeight(m_IdleBreathLayer, 1f);
        Animator?.SetBool(FeverFlag, false);
    }
}

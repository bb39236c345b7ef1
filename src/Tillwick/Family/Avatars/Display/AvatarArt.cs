/*
 * Defines what an avatar must offer and implements the shared ground: waking, an optional reset on
 * enable, access to the repository and taps. Subclasses supply seeds, parts, colours and animation
 * through the abstract members. A tap reaches onTap from a pointer click or from ForceTap, and
 * SetOnTapBehaviour installs the handler. A subclass that overrides OnWake or OnEnable has to call
 * the base method, or the setup and the reset are skipped.
 */
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Heads;

namespace Tillwick.Family.Avatars.Display;

/// <summary>The component of every avatar the kid side shows: it imports and exports seeds and swaps parts and colours.</summary>
public abstract class AvatarArt : Component, IPointerClickHandler
{
    protected static readonly int DEFAULTS_HASH = Animator.Hash("Defaults");

    /// <summary>The avatar's depth layer; one unit is a hundred sorting steps.</summary>
    [Authored]
    public float zPosition;

    /// <summary>Resets from <see cref="JSONSeed"/> whenever enabled; templates leave it off so an imported look stays.</summary>
    [Authored]
    public bool loadJSONOnStart;

    [Authored]
    public string JSONSeed = "";

    [Authored]
    public BoxCollider2D? boxCollider;

    public bool nextTapIsSilent;
    public Action? onTap;
    public bool isSet;

    private AvatarRepository? _repo;
    protected float lastZPosition;
    protected SortingGroup? rootSortingGroup;

    /// <summary>
    /// Cached after the first use, and looked up again once the cached repository is no longer
    /// alive.
    /// </summary>
    protected AvatarRepository repo => _repo.IsAlive ? _repo : _repo = AvatarRepository.GetInstance()!;

    public void OnPointerClick(PointerEvent e) => onTap?.Invoke();

    protected override void OnWake()
    {
        lastZPosition = zPosition;
        isSet = true;
        rootSortingGroup = Get<SortingGroup>();
    }

    protected override void OnEnable()
    {
        if (loadJSONOnStart)
            ResetArt(true, 1);
    }

    public abstract void SetDefault();

    public abstract void Import(string seed, int gender);

    public abstract string Export();

    public abstract void SwapPart(AvatarRepository.AvatarPartEnum type, Parts.AvatarPart part);

    public abstract void SwapColor(
        AvatarRepository.AvatarPartEnum part,
        Color color,
        IReadOnlySet<AvatarRepository.AvatarPartEnum>? excluded
    );

    public abstract void SwapColor(
        AvatarRepository.AvatarPartEnum part,
        Color color,
        Color second,
        IReadOnlySet<AvatarRepository.AvatarPartEnum>? excluded
    );

    public abstract void SetGender(int gender);

    public abstract void SetAnimator(AnimatorController controller);

    public abstract Animator? GetAnimator();

    public abstract AvatarLOD? GetAvatarLOD();

    public abstract void ToggleAnimationController(bool enabled);

    public abstract Transform GetHeadTransform();

    public abstract Vector3 GetPartPosition(AvatarRepository.AvatarPartEnum type);

    public abstract Parts.AvatarPart? GetCurrentPart(AvatarRepository.AvatarPartEnum type);

    public abstract Color GetMainColor();

    public abstract void RandomizeAvatar(bool includeLockedContent);

    public abstract void UpdateAccessoriesZPosition(int z);

    /// <summary>
    /// Does nothing unless overridden, so loadJSONOnStart only has an effect in a subclass that
    /// implements the reset.
    /// </summary>
    public virtual void ResetArt(bool initialLoad, int gender) { }

    public void SetOnTapEnabled(bool enabled)
    {
        if (boxCollider.IsAlive)
            boxCollider.Enabled = enabled;
    }

    /// <summary>
    /// Replaces the earlier handler instead of adding to it, and enables the collider so that
    /// clicks can arrive.
    /// </summary>
    public void SetOnTapBehaviour(Action behaviour)
    {
        SetOnTapEnabled(true);
        onTap = behaviour;
    }

    /// <summary>
    /// Runs the handler without a pointer and regardless of the collider. The flag is set first
    /// because the handler may read it during the call.
    /// </summary>
    public void ForceTap(bool silent)
    {
        nextTapIsSilent = silent;
        onTap?.Invoke();
    }
}

using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Stickers;

/// <summary>
/// A sticker of a family member: it waits in its factory as a round head badge, shows the whole avatar while dragged,
/// snaps into an avatar slot of the level when brought near one, and falls off the screen when let go elsewhere.
/// </summary>
public sealed class StickerExperienceAvatarSticker : StickerExperienceDraggableSticker
{
    private const int MaxStuckPicks = 6;
    private const float FallEnd = -50f;

    /// <summary>The expressions a stuck adult takes in turn, as states of the sticker's animator.</summary>
    [Authored]
    private List<string> adultStuckOverrides = [];

    [Authored]
    private List<string> kidStuckOverrides = [];

    [Authored]
    private float minDistanceToSlot = 0.5f;

    [Authored]
    private float fallCoef = -9.8f;

    /// <summary>The sparkle that bursts where the family member snaps into its slot.</summary>
    [Authored]
    private ObjectTemplate? stickParticles;

    [Authored]
    private float dragScale = 1.2f;

    [Authored]
    private float kidAvatarScale = 1.25f;

    /// <summary>The object whose scale the sticker's size changes; the avatar hangs below it.</summary>
    [Authored]
    private Transform holder = null!;

    [Authored]
    private float colliderEnableCooldown = 0.6f;

    private List<StickerExperienceAvatarStickerSlot>? avSlots;
    private bool alreadyReleased;
    private Vector3 m_BaseScale = Vector3.One;
    private string? lastRandomStuckClip;

    /// <summary>Keeps the avatar's head on the sticker's origin while a finger carries it.</summary>
    private AvatarHeadOffsetter? aho;

    public BipedAvatarArt? avatarArt { get; private set; }

    public StickerExperienceAvatarStickerSlot? currentSlot { get; private set; }

    public int poolMemberId { get; private set; } = -1;

    public string? StuckClip => lastRandomStuckClip;

    protected override void OnWake() => m_BaseScale = holder.LocalScale;

    public void Setup(StickerFactory owner, int memberEntry)
    {
        Setup(owner);
        avatarArt = SceneObject.GetInChildren<BipedAvatarArt>();
        aho = avatarArt?.GetInParents<AvatarHeadOffsetter>();
        aho?.Enabled = false;
        RandomizeStuckExpression();
        poolMemberId = memberEntry;
        SetHeadOnly(true);
        UpdateScale();
        ownCollider.Enabled = false;
        StartRoutine(EnableColliderLater());
    }

    private IEnumerator<Wait> EnableColliderLater()
    {
        // The avatar stands in its pose only once its animator has run.
        yield return Wait.NextFrame;
        CentreHead();
        yield return Wait.Seconds(colliderEnableCooldown);
        if (!alreadyReleased)
            ownCollider.Enabled = true;
    }

    /// <summary>Moves the avatar so that its face sits on the sticker's origin.</summary>
    public void CentreHead()
    {
        if (!avatarArt.IsAlive)
            return;
        if (aho.IsAlive)
        {
            aho!.MoveOffset(avatarArt);
            return;
        }
        var face = avatarArt.GetHeadTransform().Position;
        var off = holder.Position - face;
        avatarArt.Transform.Position += new Vector3(off.X, off.Y, 0f);
    }

    private bool IsKid => avatarArt.IsAlive && avatarArt.kindOfAvatar == FamilyMember.Kind.KID;

    private void UpdateScale()
    {
        var scale = IsKid ? kidAvatarScale : 1f;
        if (dragging)
            scale *= dragScale;
        holder.LocalScale = m_BaseScale * scale;
    }

    /// <summary>In its factory and in a slot the avatar shows its head on the badge; dragged, its whole body.</summary>
    private void SetHeadOnly(bool headOnly)
    {
        if (!avatarArt.IsAlive)
            return;
        if (headOnly)
            avatarArt.SetHeadOnlyMode(true);
        else
            avatarArt.ResetHeadOnlyMode();
    }

    /// <summary>Picks the expression a stuck avatar shows, never the last one unless the picks keep landing on it.</summary>
    public void RandomizeStuckExpression()
    {
        var set =
            !avatarArt.IsAlive ? null
            : avatarArt.kindOfAvatar == FamilyMember.Kind.ADULT ? adultStuckOverrides
            : avatarArt.kindOfAvatar == FamilyMember.Kind.KID ? kidStuckOverrides
            : null;
        if (set is null || set.Count == 0)
            return;
        var pick = set[Rng.Range(0, set.Count)];
        for (var picks = 1; pick == lastRandomStuckClip && picks < MaxStuckPicks; picks++)
            pick = set[Rng.Range(0, set.Count)];
        lastRandomStuckClip = pick;
        if (currentSlot.IsAlive)
            animator?.Play(pick);
    }

    protected override void OnGrab()
    {
        if (currentSlot.IsAlive)
        {
            // A tap on a stuck avatar makes it answer with a sound and a new face.
            SFXManager.Play("sfx_familymember_sticker_pasted");
            RandomizeStuckExpression();
            Controller?.Sparkle(Transform.Position);
            return;
        }
        base.OnGrab();
        UpdateScale();
        SetHeadOnly(false);
        Transform.Find("Badge")?.SceneObject.SetActive(false);
        avSlots = Controller?.GetSelectedLevel()?.GetStickerAvatarSlots();
        if (avatarArt.IsAlive)
            avatarArt.zPosition = 3;
        Transform.Position = Transform.Position.WithZ(OFFSET_Z_AVATAR_DRAGGING);
        aho?.Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (!dragging || currentSlot.IsAlive || avSlots is null)
            return;
        var nearest = NearestSlot(avSlots, Transform.Position);
        if (nearest is null)
            return;
        var offset = nearest.Transform.Position - Transform.Position;
        if (MathF.Abs(offset.X) <= minDistanceToSlot && MathF.Abs(offset.Y) <= minDistanceToSlot)
            AssignToSlot(nearest);
    }

    /// <summary>The slot nearest in x and y; the earlier one on a tie.</summary>
    public static StickerExperienceAvatarStickerSlot? NearestSlot(
        List<StickerExperienceAvatarStickerSlot> slots,
        Vector3 from
    )
    {
        StickerExperienceAvatarStickerSlot? nearest = null;
        var best = float.MaxValue;
        foreach (var slot in slots)
        {
            if (!slot.IsAlive)
                continue;
            var distance = Vector2.DistanceSquared(slot.Transform.Position.XY, from.XY);
            if (distance < best)
            {
                best = distance;
                nearest = slot;
            }
        }
        return nearest;
    }

    private void AssignToSlot(StickerExperienceAvatarStickerSlot slot)
    {
        Stick();
        SFXManager.Play("sfx_familymember_sticker_pasted");
        if (stickParticles?.Spawn(slot.Transform.Parent) is { } burst)
            burst.Transform.Position = slot.Transform.Position + new Vector3(0f, 0f, -0.5f);
        currentSlot = slot;
        dragging = false;
        draggable = false;
        slot.SetAvatarSticker(this);
        UpdateScale();
        SetHeadOnly(true);
        CentreHead();
        if (avatarArt.IsAlive)
            avatarArt.zPosition = 1;
        if (lastRandomStuckClip is { } clip)
            animator?.Play(clip);
        StartRoutine(NextFromFactory());
        Controller?.avatarPool.Reserve(poolMemberId, slot.InstanceId);
    }

    protected override void OnRelease()
    {
        if (currentSlot.IsAlive || alreadyReleased)
            return;
        alreadyReleased = true;
        Exit();
        ownCollider.Enabled = false;
        aho?.Enabled = false;
        UpdateScale();
        if (avatarArt.IsAlive)
            avatarArt.zPosition = 2;
        Transform.Position = Transform.Position.WithZ(OFFSET_Z_AVATAR_FALLING);
        avSlots = null;
        SFXManager.Play("sfx_experience_stickers_fall");
        StartRoutine(Fall());
        StartRoutine(NextFromFactory());
    }

    private IEnumerator<Wait> Fall()
    {
        var start = Transform.LocalPosition;
        var up = Vector3.UnitY;
        var velocity = 0f;
        var offset = 0f;
        while (offset > FallEnd)
        {
            yield return Wait.PhysicsStep;
            var step = Time.PhysicsStep;
            velocity += fallCoef * step;
            offset += velocity * step;
            Transform.LocalPosition = start + up * offset;
        }
    }

    private IEnumerator<Wait> NextFromFactory()
    {
        yield return Wait.EndOfFrame;
        if (factory.IsAlive && root is { } home)
            factory.SpawnAvatar(home);
    }
}

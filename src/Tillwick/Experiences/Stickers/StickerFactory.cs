/*
 * Makes the stickers that wait in the menu, either with art drawn from a deck or with a family
 * member's avatar, and keeps the newest in lastSticker. The first ones are spawned on start under
 * the factory itself. A sticker reports its press through OnStickerPressed, and a regular one
 * calls SpawnRegular on its first release, handing back its art and the place for its replacement.
 * When the menu enters, SetupSticker replays the set-up animation of a sticker still waiting.
 */
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Spawning;
using Tillwick.Toolkit.Core;

namespace Tillwick.Experiences.Stickers;

/// <summary>A spot in the menu that always holds one waiting sticker, and makes the next when it is taken.</summary>
public sealed class StickerFactory : Component
{
    private static readonly int s_Spawn = Animator.Hash("Spawn");
    private static readonly int s_Press = Animator.Hash("Press");

    [Authored]
    private ObjectTemplate? regularStickerPrefab;

    [Authored]
    private ObjectTemplate? avatarStickerPrefab;

    [Authored]
    private PrefabDeck? stickerArtDeck;

    [Authored]
    private AvatarPool? avatarPool;

    [Authored]
    private bool spawnRegularOnStart;

    [Authored]
    private bool spawnAvatarOnStart;

    [Authored]
    private Vector2 minMaxStickerSize = new(0.7f, 1.1f);

    [Authored]
    private Vector2 minMaxStickerRotation = new(-45f, 45f);

    private Animator? animator;
    private AvatarSpawner? avSpawner;
    /// <summary>
    /// The last resort in SpawnRegular, for when the deck gives nothing and no art was handed back.
    /// </summary>
    private ObjectTemplate? m_LastArt;

    /// <summary>
    /// Still points at a grabbed regular sticker until its release makes the next. With both start
    /// flags on, the avatar is spawned second and is the one kept here.
    /// </summary>
    public StickerExperienceDraggableSticker? lastSticker { get; private set; }

    protected override void OnWake()
    {
        animator = Get<Animator>();
        avSpawner = Get<AvatarSpawner>();
    }

    protected override void OnStart()
    {
        // The parent given here becomes the sticker's root. No art has been used yet, so there is
        // none to hand back.
        if (spawnRegularOnStart)
            SpawnRegular(Transform, null);
        if (spawnAvatarOnStart)
            SpawnAvatar(Transform);
    }

    public void SpawnRegular(Transform parent, ObjectTemplate? discardedArt)
    {
        // Without a template, or with one lacking the sticker component, the method ends here and
        // leaves the deck and lastSticker untouched.
        if (regularStickerPrefab?.Spawn(parent).Get<StickerExperienceRegularSticker>() is not { } sticker)
            return;
        animator?.Play(s_Spawn);
        if (discardedArt is not null)
            stickerArtDeck?.Discard(discardedArt);

        // A deck of one art finds both piles empty on its second draw: that art then comes round again.
        var art = stickerArtDeck?.Draw() ?? discardedArt ?? m_LastArt;
        m_LastArt = art;
        sticker.Transform.LocalPosition = Vector3.Zero;
        // Runs before the random size and turn below, because it has any shine in the art read the
        // sprite's bounds; neither then enters that measurement.
        sticker.Setup(this, art);
        // One random number serves all three axes, so the sticker keeps its proportions: 0.9 gives
        // (0.9, 0.9, 0.9).
        sticker.Transform.LocalScale = new Vector3(Rng.Range(minMaxStickerSize.X, minMaxStickerSize.Y));
        sticker.Transform.LocalRotation = Quaternion.Euler(
            0f,
            0f,
            Rng.Range(minMaxStickerRotation.X, minMaxStickerRotation.Y)
        );
        lastSticker = sticker;
    }

    public void SpawnAvatar(Transform parent)
    {
        if (avatarStickerPrefab?.Spawn(parent).Get<StickerExperienceAvatarSticker>() is not { } sticker)
            return;
        sticker.Transform.LocalPosition = Vector3.Zero;
        // The factory's own pool goes before the controller's. With neither, entry is -1, nothing
        // is reserved and the avatar is a random one.
        var pool = avatarPool ?? StickerExperienceController.GetInstance()?.avatarPool;
        var member = pool?.GetNextMember();
        // Read after the member is taken. The same id is reserved under this factory's InstanceId
        // and then given to the sticker.
        var entry = pool?.GetPrevPoolId() ?? -1;
        pool?.Reserve(entry, InstanceId);

        if (avSpawner is not null)
        {
            if (member is not null)
            {
                avSpawner.SetAvatarSelection(AvatarSpawner.AvatarSelection.SPECIFIC_MEMBER);
                avSpawner.SetSpecificFamilyMember(member);
            }
            else
                avSpawner.SetAvatarSelection(AvatarSpawner.AvatarSelection.GENERATE_RANDOM_ANY);
            // The selection and the member have to be set before this call, which makes the avatar
            // from them.
            avSpawner.SpawnMember();
            if (avSpawner.AvatarInstance is { } avatar && sticker.Transform.Find("Pop/Holder") is { } holder)
                HangByHead(avatar, holder);
        }
        // Comes last, when the avatar already hangs inside the sticker.
        sticker.Setup(this, entry);
        lastSticker = sticker;
    }

    /// <summary>
    /// Hangs the avatar from a head offsetter under the holder, which puts its head on the sticker's origin; the
    /// sticker has it keep the head there while a finger carries it.
    /// </summary>
    private static void HangByHead(SceneObject avatar, Transform holder)
    {
        var offsetter = new SceneObject("Head Offsetter", holder);
        offsetter.Transform.LocalPosition = Vector3.Zero;
        var aho = offsetter.Add<AvatarHeadOffsetter>();
        // Switched off so that it does not run by itself yet; MoveOffset below is called directly,
        // once the avatar's position and scale are reset.
        aho.Enabled = false;
        avatar.Transform.SetParent(offsetter.Transform, keepWorldPose: false);
        avatar.Transform.LocalPosition = Vector3.Zero;
        avatar.Transform.LocalScale = Vector3.One;
        if (avatar.Get<BipedAvatarArt>() is { } art)
            aho.MoveOffset(art);
    }

    public void OnStickerPressed() => animator?.Play(s_Press);

    /// <summary>Runs the waiting sticker's set-up animation again, as the menu comes in.</summary>
    public void SetupSticker()
    {
        // Skips a sticker that is destroyed, in the hand, or already moved to another parent by a
        // grab, so the animation plays only on one still waiting here.
        if (lastSticker.IsAlive && !lastSticker.dragging && lastSticker.Transform.Parent == Transform)
            lastSticker.Reset();
    }
}

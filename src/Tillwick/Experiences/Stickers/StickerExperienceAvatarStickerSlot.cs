namespace Tillwick.Experiences.Stickers;

/// <summary>A place drawn on a level where a family member's avatar sticker snaps in; one avatar at a time.</summary>
public sealed class StickerExperienceAvatarStickerSlot : Component
{
    [Authored]
    private ObjectTemplate? avatarSlotArtPrefab;

    private SceneObject? avatarSlotArt;

    public StickerExperienceAvatarSticker? currentAvatarSticker { get; private set; }

    protected override void OnStart()
    {
        avatarSlotArtPrefab ??= StickerExperienceController.GetInstance()?.avatarSlotArtPrefab;
        if (avatarSlotArtPrefab is not null && !currentAvatarSticker.IsAlive)
            avatarSlotArt = avatarSlotArtPrefab.Spawn(Transform);
    }

    /// <summary>Takes the sticker, putting out the one that was here and the placeholder.</summary>
    public void SetAvatarSticker(StickerExperienceAvatarSticker sticker)
    {
        if (currentAvatarSticker.IsAlive && currentAvatarSticker != sticker)
            currentAvatarSticker.SceneObject.Destroy();
        avatarSlotArt?.Destroy();
        avatarSlotArt = null;
        currentAvatarSticker = sticker;
        sticker.Transform.SetParent(Transform, keepWorldPose: false);
        sticker.Transform.LocalPosition = Vector3.Zero;
        sticker.Transform.LocalRotation = Quaternion.Identity;
        sticker.Transform.LocalScale = Vector3.One;
    }
}

using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Stickers;

/// <summary>A picture sticker: dropped on the level it stays, dropped over the menu it is thrown away.</summary>
public sealed class StickerExperienceRegularSticker : StickerExperienceDraggableSticker
{
    [Authored]
    private Transform stickerArtParent = null!;

    private bool alreadyReleased;

    public ObjectTemplate? art { get; private set; }

    public bool AlreadyReleased => alreadyReleased;

    public void Setup(StickerFactory owner, ObjectTemplate? drawnArt)
    {
        Setup(owner);
        art = drawnArt;
        if (drawnArt is null)
            return;
        var made = drawnArt.Spawn(stickerArtParent);
        made.Transform.LocalPosition = Vector3.Zero;
        foreach (var shifter in made.GetAllInChildren<StickerShaderShifter>())
            shifter.MaterialSet();
    }

    protected override void OnGrab()
    {
        base.OnGrab();
        Transform.Position = Transform.Position.WithZ(OFFSET_Z_STICKER_DRAGGING);
        SetClipped(false);
    }

    /// <summary>Pasted, the sticker is cut by the picture's frame; in the hand it shows whole.</summary>
    private void SetClipped(bool clipped)
    {
        foreach (var sprite in stickerArtParent.SceneObject.GetAllInChildren<SpriteRenderer>())
            sprite.MaskInteraction = clipped ? MaskInteraction.Inside : MaskInteraction.None;
    }

    protected override void OnRelease()
    {
        if (Controller is not { } controller)
            return;
        var limit = controller.GetStickersMenu().GetWorldMenuLimit();
        if (!alreadyReleased && factory is { } owner && root is { } home)
            owner.SpawnRegular(home, art);
        if (Transform.Position.X < limit)
        {
            Stick();
            SetClipped(true);
            controller.StickerPasted(this);
        }
        else
        {
            controller.RemoveSticker(this);
            Exit();
            SFXManager.Play("sfx_experience_stickers_destroy");
        }
        alreadyReleased = true;
    }
}

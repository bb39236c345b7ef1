using Tillwick.Toolkit.Pictures;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Stickers;

/// <summary>A picture sticker: dropped on the level it stays, dropped over the menu it is thrown away.</summary>
public sealed class StickerExperienceRegularSticker : StickerExperienceDraggableSticker
{
    [Authored]
    private Transform stickerArtParent = null!;

    private bool alreadyReleased;

    /// <summary>The art's material setter, which lets the frame cut it or not.</summary>
    private RecursiveMaterialSetter? rms;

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
        rms = made.Get<RecursiveMaterialSetter>() ?? made.Add<RecursiveMaterialSetter>();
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
    private void SetClipped(bool clipped) => rms?.SetEnableStencilForSpriteRenderers(clipped);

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

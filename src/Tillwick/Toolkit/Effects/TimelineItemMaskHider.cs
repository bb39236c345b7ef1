namespace Tillwick.Toolkit.Effects;

/// <summary>Shows a picture's frame only while the picture has something in it, so an empty slot shows no blank frame.</summary>
public sealed class TimelineItemMaskHider : Component
{
    [Authored]
    private RawImage imageContent;

    private Image? mask;

    protected override void OnStart() => mask = Get<Image>();

    protected override void OnUpdate()
    {
        if (mask is not null)
            mask.Enabled = imageContent.Texture is not null;
    }
}

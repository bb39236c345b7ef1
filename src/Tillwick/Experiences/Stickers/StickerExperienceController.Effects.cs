namespace Tillwick.Experiences.Stickers;

public sealed partial class StickerExperienceController
{
    [Authored]
    private ParticleEmitter? sparkles;

    [Authored]
    private int sparkleCount = 9;

    /// <summary>A burst of sparkles where a sticker lands or answers a tap.</summary>
    public void Sparkle(Vector3 at)
    {
        if (sparkles is null)
            return;
        sparkles.Transform.Position = at.WithZ(-1f);
        sparkles.Emit(sparkleCount);
    }
}

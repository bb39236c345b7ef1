namespace Tillwick.Experiences.Stickers;

public sealed partial class StickerExperienceController
{
    /// <summary>A pose the chosen level moves to, and how long and along which curve it takes to get there.</summary>
    public sealed class LocationData
    {
        public Vector3 localPosition { get; set; } = Vector3.Zero;

        public Vector3 localScale { get; set; } = Vector3.One;

        public float time { get; set; } = 1f;

        public Curve curve { get; set; } = Curve.EaseInOut(0f, 0f, 1f, 1f);
    }
}

/*
 * Overwrites chosen colour channels of a list of sprites in every late update, so the tint follows
 * an animated TintColor and replaces what was written to those channels earlier in the frame.
 */
namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Keeps some channels of several sprites' colours at those of one tint, which a clip can animate.</summary>
public sealed class MaskedTintEffect : Component
{
    [Authored]
    private ChannelFilter m_ChannelFilter = ChannelFilter.All;

    [Authored("m_TintColor")]
    public Color TintColor { get; set; } = Color.White;

    [Authored("m_Renderers")]
    public SpriteRenderer[] Renderers { get; set; } = [];

    protected override void OnLateUpdate()
    {
        var mask = new Vector4(
            Share(ChannelFilter.R),
            Share(ChannelFilter.G),
            Share(ChannelFilter.B),
            Share(ChannelFilter.A)
        );
        foreach (var renderer in Renderers)
        {
            // The mask is 0 or 1 per channel, so the blend either keeps or replaces: with R | A, a
            // sprite takes the tint's red and alpha and keeps its own green and blue.
            if (renderer.IsAlive)
                renderer.Color = Color.FromVector(Vector4.Lerp(renderer.Color.ToVector(), TintColor.ToVector(), mask));
        }
    }

    private float Share(ChannelFilter channel) => (m_ChannelFilter & channel) == 0 ? 0f : 1f;
}

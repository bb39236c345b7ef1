/*
 * Sets the sprite renderer from the first entry that matches the season, on each season change.
 */
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>A piece of scenery with a picture for each season.</summary>
public sealed class FarmingBackDrop : SeasonFollower
{
    [Authored]
    private FarmingBackDropData[] m_Data = [];

    [Authored]
    private bool m_HideItemWhenNoData;

    public override void OnSeasonChanged(FarmingSeason season) => Setup(season);

    public void Setup(FarmingSeason season)
    {
        var renderer = Require<SpriteRenderer>();
        var data = Array.Find(m_Data, entry => entry.SeasonType == season.SeasonType);
        // A direct sprite wins over an asset reference. An entry with neither counts as no data:
        // the renderer is then switched off if so authored, and otherwise keeps its earlier
        // picture.
        if (data?.Sprite is { } sprite)
        {
            (renderer.Enabled, renderer.Sprite) = (true, sprite);
        }
        else if (data?.SpriteReference is { IsEmpty: false } reference)
        {
            renderer.Enabled = true;
            reference.SetSprite(renderer);
        }
        else if (m_HideItemWhenNoData)
        {
            renderer.Enabled = false;
        }
    }
}

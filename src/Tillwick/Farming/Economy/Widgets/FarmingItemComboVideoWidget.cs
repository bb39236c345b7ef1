/*
 * Turns an entry's crop name into a clip id and plays that clip when the widget redraws. While the
 * clip runs, each update brings it into step with the game's pause.
 */
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Presentation.Animating;
using Tillwick.Farming.State.Clocks;

namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Plays a crop's little film, which is named by the middle of its data's name: "corn" for crop_corn_data.</summary>
public sealed class FarmingItemComboVideoWidget : FarmingWikiDataWidget
{
    [Authored]
    private SimpleImageAnimation m_SpriteAnimation;

    [Authored]
    private SceneObject? m_Undiscovered;

    private string m_ClipId = "";

    /// <summary>A name with fewer than two underscores is its own id.</summary>
    public static string ClipIdOf(string cropName)
    {
        var (first, last) = (cropName.IndexOf('_'), cropName.LastIndexOf('_'));
        // In crop_corn_data the underscores stand at 4 and 9, which leaves characters 5 to 8.
        return first < last ? cropName[(first + 1)..last] : cropName;
    }

    public override void SetWikiData(FarmingListItemWikiData? entry)
    {
        // The id is set before the base call, because that call may redraw at once and read it.
        if (entry?.GetCropName() is { Length: > 0 } cropName)
            m_ClipId = ClipIdOf(cropName);
        base.SetWikiData(entry);
    }

    protected override void UpdateContents()
    {
        var plays = !IsSecret && Entry!.HasCropData && m_SpriteAnimation.HasAnimation(m_ClipId);
        // Without discovery stages the whole widget hides; with them m_Undiscovered takes the
        // film's place, even for a known crop that has no clip.
        if (!plays && !UsesDiscoveryStages)
        {
            WidgetAnimation?.Hide();
            return;
        }

        m_SpriteAnimation.SceneObject.SetActive(plays);
        m_Undiscovered?.SetActive(!plays);
        if (plays)
            m_SpriteAnimation.Play(m_ClipId);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Playing while unpaused, or standing still while paused, is already right and needs no
        // change.
        if (!m_SpriteAnimation.IsRunning || m_SpriteAnimation.IsPlaying() != FarmingTimescale.IsPaused)
            return;

        if (FarmingTimescale.IsPaused)
            m_SpriteAnimation.Stop();
        else
            m_SpriteAnimation.Resume();
    }
}

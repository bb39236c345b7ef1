/*
 * Gives card screens their title, background and opening sound and fade. A subclass sets
 * CurrentCardInstance itself and must call base.OnStart if it overrides that method.
 */
using Tillwick.Farming.UI.Screens;
using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.Economy.Cards;

/// <summary>Base of the screens that hold up one card.</summary>
public abstract class ItemCardScreenBase : FarmingScreenBase
{
    [Authored]
    private Label? m_TitleText;

    [Authored]
    private GraphicFader? m_BackgroundFader;

    public CardInstance? CurrentCardInstance { get; protected set; }

    protected Label? TitleText => m_TitleText;
    protected GraphicFader? BackgroundFader => m_BackgroundFader;

    protected override void OnStart()
    {
        PostSound(SFXEventUIOpen);
        // Reset first, so that the fade-in starts from its beginning.
        m_BackgroundFader?.ResetFade();
        m_BackgroundFader?.FadeIn();
    }
}

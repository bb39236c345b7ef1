using MardoviUtils;
using Tillwick.Experiences.Catalogue;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.KidHome.Carousel;

/// <summary>
/// The card of another app of ours: it costs no stars, and its play button opens the app's page, behind the parental
/// gate when the entry asks for one.
/// </summary>
public sealed class KidsideCarouselPromo : KidsideCarouselElement
{
    private string url = "";

    public string Url => url;

    public override void Setup(KidsideCarousel owner, KidSideElement entry)
    {
        base.Setup(owner, entry);
        url = ((CrossPromotion)entry).androidURLPromo;
        SetExperienceEnabled();
    }

    public override bool MaybeGoToExperience()
    {
        MaybeParentalGateAndLoadContentScene();
        return true;
    }

    /// <summary>A failed or closed gate opens nothing; the gate closes at once after its answer.</summary>
    public override void MaybeParentalGateAndLoadContentScene()
    {
        if (kidSideElement.IsParentalGated() && UIWidgetManager.GetInstance() is { } dialogs)
            dialogs.ShowDadPrompt(LoadContentScene, closeImmediately: true);
        else
            LoadContentScene();
    }

    public override void LoadContentScene() => HttpCall.OpenInBrowser(url);
}

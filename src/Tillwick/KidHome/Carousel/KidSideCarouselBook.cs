using MardoviUtils;
using Tillwick.App.Packs;
using Tillwick.Experiences.Book;
using Tillwick.Experiences.Catalogue;
using Tillwick.KidHome.Controller;

namespace Tillwick.KidHome.Carousel;

/// <summary>
/// The card of a book: its play button loads the book's page drawings and contents from their packs, hands the book to
/// the reader and turns the home to its book state. The book opens inside the home; no scene is loaded.
/// </summary>
public sealed class KidSideCarouselBook : KidsideCarouselElement
{
    private KidSideBook book = null!;
    private string contentResourceTag = "";
    private bool loading;

    public override void Setup(KidsideCarousel owner, KidSideElement entry)
    {
        base.Setup(owner, entry);
        book = (KidSideBook)entry;
        contentResourceTag = book.contentResourceTag;
        Initialize();
    }

    public void Initialize()
    {
        if (IsExperienceReady())
            SetExperienceEnabled();
        else if (IsBeingDownloaded)
            SetExperienceToActiveDownload();
        else
            SetExperienceToDownloadPending();
    }

    public override bool IsExperienceReady()
    {
        if (ODRController.GetInstance() is not { } packs)
            return true;
        return (resourceTag.Length == 0 || packs.IsAlreadyDownloaded(resourceTag))
            && (contentResourceTag.Length == 0 || packs.IsAlreadyDownloaded(contentResourceTag));
    }

    public override bool MaybeGoToExperience()
    {
        if (!base.MaybeGoToExperience())
            return false;

        MaybeParentalGateAndLoadContentScene();
        return true;
    }

    public override void LoadContentScene()
    {
        if (loading)
            return;

        base.LoadContentScene();
        KidSideController.LastActivityId = ActivityID;
        loading = true;
        starsPaid = false;
        if (contentResourceTag.Length > 0)
            book.LoadBookContent((contents, pack) => book.SetLoadedContent(contents, pack));
        if (resourceTag.Length > 0)
            book.LoadSprites(OnSpritesLoaded);
        else
            OnSpritesLoaded([], null);
    }

    private void OnSpritesLoaded(Sprite?[] sprites, AssetBundle? pack)
    {
        loading = false;
        if (!this.IsAlive)
            return;

        Log.i("/// Load Sprites SUCCESS TIME: {0}", Time.Now);
        book.SetLoadedSprites(sprites, pack);
        if (BookExperienceManager.GetInstance() is not { } reader)
        {
            Log.w("A book card was played with no reader in the home.");
            return;
        }
        if (reader.IsVisible)
            return;

        reader.Book = book;
        KidSideController.GetInstance()?.GotoBook();
        Services.GetInstance().GetAnalytics().EnterScreen("Book", ActivityID);
        watchedRewardAd = false;
    }
}

/*
 * Keeps a book's card in step with two resource packs, page drawings and page contents, and opens
 * the book when it is played. Setup subscribes to the pack controller's events and Initialize
 * picks the first state: ready, downloading or pending. The download button leads through a
 * connection check to DownloadContent, after which the success and failure events move the card
 * on. Playing goes through MaybeGoToExperience to LoadContentScene, and the callback for the
 * drawings hands the book to the reader and changes the home's state.
 */
using MardoviUtils;
using Tillwick.App.Packs;
using Tillwick.Experiences.Book;
using Tillwick.Experiences.Catalogue;
using Tillwick.KidHome.Controller;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.KidHome.Carousel;

/// <summary>
/// The card of a book: its play button loads the book's page drawings and contents from their packs, hands the book to
/// the reader and turns the home to its book state. The book opens inside the home; no scene is loaded.
/// </summary>
public sealed class KidSideCarouselBook : KidsideCarouselElement
{
    /// <summary>Set by the first failure after any book asked for its packs, so that one dialog tells of it.</summary>
    private static bool failDownloadDisplayed;

    private KidSideBook book = null!;
    private string contentResourceTag = "";
    /// <summary>
    /// Holds a wording key until Setup replaces it with the localized text; the key itself stays
    /// when there is no translation.
    /// </summary>
    private string noStorageNoInternetError = "NOSTORAGE_NOINTERNET_ODR";
    private bool loading;

    /// <summary>
    /// One pack on its way is enough. An empty tag means the book has no such pack.
    /// </summary>
    public override bool IsBeingDownloaded =>
        ODRController.GetInstance() is { } packs
        && (
            (resourceTag.Length > 0 && packs.IsBeingDownloadedOrQueuedToDownload(resourceTag))
            || (contentResourceTag.Length > 0 && packs.IsBeingDownloadedOrQueuedToDownload(contentResourceTag))
        );

    public override void Setup(KidsideCarousel owner, KidSideElement entry)
    {
        base.Setup(owner, entry);
        // The entry must be a KidSideBook; the cast throws for another kind of element.
        book = (KidSideBook)entry;
        contentResourceTag = book.contentResourceTag;
        noStorageNoInternetError = noStorageNoInternetError.Localized() ?? noStorageNoInternetError;
        if (ODRController.GetInstance() is { } packs)
        {
            packs.OnSuccessfulDownloadResourceTag += OnDownloadSuccess;
            packs.OnFailToDownload += OnDownloadError;
        }
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (ODRController.GetInstance() is { } packs)
        {
            packs.OnSuccessfulDownloadResourceTag -= OnDownloadSuccess;
            packs.OnFailToDownload -= OnDownloadError;
        }
    }

    public override void OnDownloadButton() => MaybeDownloadBookBundle();

    /// <summary>The download button's call: the packs are fetched only with a connection, else the child is told.</summary>
    public void MaybeDownloadBookBundle()
    {
        HapticFeedback.ImpactLight();
        NoteDownloadAsked();
        Services.GetInstance().CheckInternetConnection(OnInternetStatus);
    }

    private void OnInternetStatus(bool itWorks)
    {
        // The answer arrives through a callback, and the card may have been destroyed in the
        // meantime.
        if (!this.IsAlive)
            return;

        if (itWorks)
            DownloadContent();
        else
            UIWidgetManager.GetInstance()?.ShowInfoDialog(noStorageNoInternetError, null, "INFODIALOGUE_OK_BTN");
    }

    private void DownloadContent()
    {
        // Cleared on each request, so a retry that fails can show the dialog again.
        failDownloadDisplayed = false;
        if (IsExperienceReady())
        {
            SetExperienceEnabled();
            return;
        }

        if (ODRController.GetInstance() is { } packs)
        {
            // Each pack is checked by itself, so after a download that got only one of them, a
            // retry asks just for the other.
            if (contentResourceTag.Length > 0 && !packs.IsAlreadyDownloaded(contentResourceTag))
                packs.DownloadResources(contentResourceTag);
            if (resourceTag.Length > 0 && !packs.IsAlreadyDownloaded(resourceTag))
                packs.DownloadResources(resourceTag);
        }
        SetExperienceToActiveDownload();
    }

    /// <summary>
    /// A failure of either pack ends the download: the page drawings or the page contents alike, or the card would
    /// show the download running for ever.
    /// </summary>
    private void OnDownloadError(string tag)
    {
        // The event also reports packs that belong to other cards, which must not change this one.
        if ((tag != resourceTag && tag != contentResourceTag) || !this.IsAlive)
            return;

        if (!failDownloadDisplayed)
        {
            failDownloadDisplayed = true;
            // The failure of a shadow download brings up no dialog, yet the card still goes back
            // to pending below.
            if (ODRController.GetInstance() is not { } packs || !packs.IsShadowDownload(tag))
                UIWidgetManager.GetInstance()?.ShowInfoDialog(noStorageNoInternetError, null, "INFODIALOGUE_OK_BTN");
        }
        SetExperienceToDownloadPending();
    }

    private void OnDownloadSuccess(string tag)
    {
        // The tag is not compared, because readiness looks at both packs: when the first of two
        // arrives the card goes on showing the download, and the second enables it.
        if (this.IsAlive && IsExperienceReady())
            SetExperienceEnabled();
    }

    protected override float DownloadProgress()
    {
        if (ODRController.GetInstance() is not { } packs)
            return 0f;

        // Both packs count equally whatever their size: one at 1 and the other at 0.4 give 0.7.
        return (packs.GetDownloadProgress(resourceTag) + packs.GetDownloadProgress(contentResourceTag)) * 0.5f;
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
        // Without a pack controller there is nothing to wait for, so the card counts as ready.
        if (ODRController.GetInstance() is not { } packs)
            return true;
        return (resourceTag.Length == 0 || packs.IsAlreadyDownloaded(resourceTag))
            && (contentResourceTag.Length == 0 || packs.IsAlreadyDownloaded(contentResourceTag));
    }

    public override bool MaybeGoToExperience()
    {
        // A refusal by the base stops here. True means that the start was set going, not that the
        // book is already open.
        if (!base.MaybeGoToExperience())
            return false;

        MaybeParentalGateAndLoadContentScene();
        return true;
    }

    public override void LoadContentScene()
    {
        // Ignores further plays until OnSpritesLoaded clears the flag, so that one book is not
        // loaded twice at once.
        if (loading)
            return;

        base.LoadContentScene();
        KidSideController.LastActivityId = ActivityID;
        loading = true;
        starsPaid = false;
        if (contentResourceTag.Length > 0)
            book.LoadBookContent((contents, pack) => book.SetLoadedContent(contents, pack));
        // Only this callback opens the reader. A book without a drawings pack calls it directly
        // with an empty list, so both kinds take the same path.
        if (resourceTag.Length > 0)
            book.LoadSprites(OnSpritesLoaded);
        else
            OnSpritesLoaded([], null);
    }

    private void OnSpritesLoaded(Sprite?[] sprites, AssetBundle? pack)
    {
        // Cleared before the checks below, so that an early return leaves the card playable again.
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
        // A reader that is already showing keeps its present book.
        if (reader.IsVisible)
            return;

        // The book is set before the home changes state, so the reader already holds it when the
        // book state begins.
        reader.Book = book;
        KidSideController.GetInstance()?.GotoBook();
        Services.GetInstance().GetAnalytics().EnterScreen("Book", ActivityID);
        watchedRewardAd = false;
    }
}

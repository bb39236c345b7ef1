/*
 * Sets a book up on the leaves and takes it down again, with the authored settings and the state
 * that the runs and the drag share. LoadBook picks the header, makes a new BookPages for the page
 * count, lays the covers and starts the opening run from position 0. Close bars input and starts
 * the run back to the cover, at whose end m_OnClose is raised; UnloadBook stops any run, lets the
 * book's pictures go and empties the leaves. OnEnable clears what Close set, so
 * BookExperienceManager activates the object before it calls LoadBook.
 */
using MardoviUtils;
using Tillwick.Experiences.Catalogue;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Experiences.Book;

/// <summary>
/// The open book: four leaves that turn about the spine as the "PageBlend" value runs, page pictures laid on the leaf
/// sides the position shows, turns by a tap on either page edge or by a drag with inertia, and the page reached kept in
/// the book's stored entry.
/// </summary>
public sealed partial class BookController : Component
{
    public const string L10N_BOOKS_HEADER_MAIN = "BOOKS_HEADER_MAIN";
    public const string L10N_MANGA_HEADER_MAIN = "MANGA_HEADER_MAIN";
    public const string L10N_COMIX_HEADER_MAIN = "COMIX_HEADER_MAIN";

    private static readonly int PageBlendHash = Animator.Hash("PageBlend");
    private static readonly int ReturnHash = Animator.Hash("Return");
    private static readonly int OpenHash = Animator.Hash("Open");
    private static readonly int CloseHash = Animator.Hash("Close");

    /// <summary>Runs longer than this many positions may skip the leaves between.</summary>
    private const int LongRun = 3;

    [Authored]
    public List<MeshRenderer> m_PageMeshes = [];

    [Authored]
    public List<MeshRenderer> m_AltCoverMeshes = [];

    [Authored]
    public List<Transform> m_PageContents = [];

    [Authored]
    public UIRect? m_PrevTrigger;

    [Authored]
    public UIRect? m_NextTrigger;

    [Authored]
    public IText? m_HeadbandText;

    [Authored]
    public bool m_Interactable = true;

    [Authored]
    public bool m_AlwaysSkipCover;

    [Authored]
    public float m_DragPageSensitivity = 2f;

    [Authored]
    public float m_ClickTimeThreshold = 0.2f;

    [Authored]
    public bool m_Inertia = true;

    [Authored]
    public float m_InertiaMultiplier = 0.5f;

    /// <summary>
    /// Caps the carried speed in both directions. BeginReturnAnimation also divides by it, so it
    /// has to be above zero.
    /// </summary>
    [Authored]
    public float m_MaxInertia = 1f;

    /// <summary>
    /// Limits the whole carried position, not just the inertia: at 1, a release with dragPageBlend
    /// at 2 lands between 1 and 3, however far the pages were pulled.
    /// </summary>
    [Authored]
    public float m_MaxInertiaPageFlip = 1f;

    [Authored]
    public bool m_EnableSmearFX;

    [Authored]
    public bool m_AllowPageSkipping = true;

    [Authored]
    public float m_PageFlipDuration = 0.4f;

    [Authored]
    public Curve m_PageFlipEasing = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public float m_PageSwipeDuration = 0.3f;

    [Authored]
    public float m_PageReturnDuration = 0.6f;

    [Authored]
    public Curve m_PageDragEasing = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public float m_BookOpenDuration = 0.6f;

    [Authored]
    public float m_BookOpenDelay = 0.5f;

    [Authored]
    public Curve m_BookOpenEasing = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public float m_BookCloseDuration = 0.6f;

    [Authored]
    public Curve m_BookCloseEasing = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>
    /// Raised when a run reaches its end while IsClosing is set, not at the moment Close is called.
    /// </summary>
    [Authored]
    private WiredEvent m_OnClose = new();

    [Authored]
    public string m_PageTapSFX = "sfx_kidside_book_tap";

    [Authored]
    public string m_PageFlipSFX = "sfx_kidside_book_flip";

    [Authored]
    public string m_PageSwipeSFX = "sfx_kidside_book_swipe";

    [Authored]
    public Animator? animator;

    /// <summary>How far a turning leaf bows, at the middle of its turn: the weight of its "curl" shape.</summary>
    [Authored]
    public float m_PageCurl = 0.6f;

    /// <summary>
    /// Holds one position until a book is loaded, so the page properties can be read early.
    /// LoadBook replaces the object, so a reference kept from before no longer follows the book.
    /// </summary>
    private BookPages pages = new(1);
    private KidSideBook? book;
    private PerBookData? bookMementoData;
    private Routine? pageFlipCoroutine;
    private bool isAnimatingPageFlip;
    /// <summary>
    /// May lie partway through a turn, while toPage is a whole position clamped to the book.
    /// </summary>
    private float fromPage;
    private float toPage;
    private bool pageSkip;
    /// <summary>
    /// GetPageInertia scales and caps it. BeginReturnAnimation sets it to zero once it is used, so
    /// one drag's speed does not leak into the next release.
    /// </summary>
    private float pageVelocity;
    private float previousPageBlend;
    private string bookHeader = L10N_BOOKS_HEADER_MAIN;
    private string mangaHeader = L10N_MANGA_HEADER_MAIN;
    private string comixHeader = L10N_COMIX_HEADER_MAIN;

    public WiredEvent OnClose => m_OnClose;

    public bool Interactable
    {
        get => m_Interactable;
        set => m_Interactable = value;
    }

    public int PageCount => pages.PageCount;

    public int CurrentPage => pages.CurrentPage;

    public bool IsClosing { get; private set; }

    public bool IsAnimatingPageFlip => isAnimatingPageFlip;

    public BookState State => pages.State;

    public KidSideBook? Book => book;

    /// <summary>Where the pages reached are kept; the app's stored record unless a test hands another.</summary>
    internal BookMemento Memento
    {
        // Looked up on first read, so a record handed in before then keeps the stored one from
        // being loaded here.
        get => field ??= BookMemento.Instance;
        set;
    }

    protected override void OnWake()
    {
        // An animator wired in the scene wins over the one looked up here.
        animator ??= Get<Animator>();
        // With no translation the key itself is shown, so the header text is not null.
        bookHeader = L10N_BOOKS_HEADER_MAIN.Localized() ?? L10N_BOOKS_HEADER_MAIN;
        mangaHeader = L10N_MANGA_HEADER_MAIN.Localized() ?? L10N_MANGA_HEADER_MAIN;
        comixHeader = L10N_COMIX_HEADER_MAIN.Localized() ?? L10N_COMIX_HEADER_MAIN;
    }

    protected override void OnEnable()
    {
        IsClosing = false;
        m_Interactable = true;
    }

    public void LoadBook(KidSideBook toShow)
    {
        book = toShow;
        if (m_HeadbandText is not null)
            m_HeadbandText.Text = HeaderFor(toShow.GetBookType());

        // This is the record's own entry, not a copy: setting its page below changes what will be
        // stored. A book not seen before gets an entry at page 1.
        bookMementoData = Memento.GetBookData(toShow.GetActivityId());
        pageSkip = false;
        // The handler has to come off before the field is replaced, while the old object can still
        // be reached.
        pages.PageChanged -= OnPageChanged;
        pages = new BookPages(toShow.GetPageCount());
        pages.PageChanged += OnPageChanged;
        SetPageFlipBlend(0f);

        // The covers are read once, at this point, so a book whose sprites and content are not yet
        // set passes null here.
        SetPageFull(PageMesh.COVER_FRONT, PageSide.FRONT, toShow.FrontCover, toShow.FrontContent);
        SetPageFull(PageMesh.COVER_BACK, PageSide.BACK, toShow.BackCover, toShow.BackContent);

        int page = bookMementoData.page;
        // A book left at its end marker or beyond starts over: with a marker of 6, a stored 5
        // resumes at 5, while a stored 6 goes back to 0, or to 1 when the cover is skipped. The
        // default marker of -1 makes every stored page start over.
        if (page == 0 || page >= toShow.EndMarker)
        {
            page = m_AlwaysSkipCover ? 1 : 0;
            bookMementoData.page = page;
        }
        BeginOpenAnimation(page);
    }

    public void UnloadBook()
    {
        // Stopped first, so that no run goes on turning leaves whose book is gone.
        StopFlipAnimation();
        book?.UnloadSpritesAndContent();
        book = null;
        foreach (var leaf in m_PageMeshes)
            ClearLeaf(leaf);
        foreach (var leaf in m_AltCoverMeshes)
            ClearLeaf(leaf);
        // Each holder's children are the sides, which stay; only what was placed beneath a side is
        // destroyed.
        foreach (var holder in m_PageContents)
        foreach (var side in holder.Children)
            DestroyChildren(side);
    }

    /// <summary>Runs back to the front cover once; the stored page keeps the position the child left.</summary>
    public void Close()
    {
        // A second call would restart the run from the current blend and put off m_OnClose.
        if (IsClosing)
            return;

        IsClosing = true;
        m_Interactable = false;
        BeginCloseAnimation();
    }

    private string HeaderFor(BookType type) =>
        type switch
        {
            BookType.MANGA => mangaHeader,
            BookType.COMIX => comixHeader,
            _ => bookHeader,
        };

    private static void ClearLeaf(MeshRenderer leaf)
    {
        // A leaf has a texture for each mesh part, so every part is emptied, not just the first.
        for (int part = 0; part < leaf.Mesh.Parts.Length; part++)
            leaf.ValuesOf(part).SetTexture(ShaderProperty.MainTexture, null);
    }

    private static void DestroyChildren(Transform holder)
    {
        foreach (var child in holder.Children)
            child.SceneObject.Destroy();
    }

    private void Post(string sound)
    {
        // An empty sound name turns that sound off.
        if (sound.Length > 0)
            Audio.Post(sound, SceneObject);
    }

    private void SendFinished()
    {
        // Needs the book still loaded, as the event is named after its id: "moon" sends
        // "moon_Finished". After UnloadBook nothing is sent.
        if (book is not null)
            Services.GetInstance().GetAnalytics()?.SendEvent(book.GetActivityId() + "_Finished", "", "", 1);
    }
}

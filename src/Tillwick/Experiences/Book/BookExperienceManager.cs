using Tillwick.App.Widgets;
using Tillwick.Experiences.Catalogue;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Experiences.Book;

/// <summary>
/// The reader inside the home: it slides its backdrop in, opens the book it was handed, and on the close button runs the
/// book back to its cover while the backdrop fades out, then lets the book go.
/// </summary>
public sealed class BookExperienceManager : Singleton<BookExperienceManager>
{
    [Authored]
    public BookController m_BookController = null!;

    [Authored]
    public LiteHiderController? m_BackgroundHider;

    [Authored]
    private WiredEvent<bool> m_OnSetVisible = new();

    [Authored]
    private WiredEvent m_OnShowBegin = new();

    [Authored]
    private WiredEvent m_OnShowEnd = new();

    [Authored]
    private WiredEvent m_OnHideBegin = new();

    [Authored]
    private WiredEvent m_OnHideEnd = new();

    private bool closing;
    private BackKeyHold? backKey;

    public KidSideBook? Book { get; set; }

    public bool IsVisible { get; private set; }

    public WiredEvent OnShowBegin => m_OnShowBegin;

    public WiredEvent OnShowEnd => m_OnShowEnd;

    public WiredEvent OnHideBegin => m_OnHideBegin;

    public WiredEvent OnHideEnd => m_OnHideEnd;

    public WiredEvent<bool> OnSetVisible => m_OnSetVisible;

    protected override void OnWake()
    {
        base.OnWake();
        if (!IsInstance)
            return;
        m_BackgroundHider?.OnShowComplete.Add(OnBackgroundShown);
        m_BackgroundHider?.OnHideComplete.Add(OnBackgroundHidden);
    }

    public void Show()
    {
        if (IsVisible || Book is not { } book)
            return;

        closing = false;
        SetVisible(true);
        // The back key closes the book, as the close button does.
        backKey ??= new BackKeyHold(OnCloseButton);
        m_OnShowBegin.Invoke();
        if (m_BackgroundHider is { } hider)
            hider.Show();
        m_BookController.SceneObject.SetActive(true);
        m_BookController.LoadBook(book);
        if (m_BackgroundHider is null)
            m_OnShowEnd.Invoke();
    }

    public void OnCloseButton()
    {
        if (!IsVisible || closing)
            return;

        closing = true;
        ReleaseBackKey();
        m_OnHideBegin.Invoke();
        m_BackgroundHider?.Hide();
        m_BookController.Close();
        if (m_BackgroundHider is null)
            OnBackgroundHidden();
    }

    /// <summary>Lets the book go once the reader has faded out, so that the next book can be shown.</summary>
    public void Hide()
    {
        if (!IsVisible)
            return;

        SetVisible(false);
        m_BookController.UnloadBook();
        Book = null;
    }

    private void ReleaseBackKey()
    {
        backKey?.Release();
        backKey = null;
    }

    public void SetVisible(bool visible)
    {
        IsVisible = visible;
        m_OnSetVisible.Invoke(visible);
    }

    private void OnBackgroundShown()
    {
        if (IsVisible && !closing)
            m_OnShowEnd.Invoke();
    }

    private void OnBackgroundHidden()
    {
        if (!closing)
            return;

        closing = false;
        m_OnHideEnd.Invoke();
        m_BookController.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ReleaseBackKey();
        m_OnShowBegin.Clear();
        m_OnShowEnd.Clear();
        m_OnHideBegin.Clear();
        m_OnHideEnd.Clear();
    }
}

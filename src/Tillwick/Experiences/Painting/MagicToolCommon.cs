using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>
/// What every magic tool shares: the copies that can be on the canvas at once, its way onto the canvas and its way
/// back to the tray. Its own behaviour is a second component beside it.
/// </summary>
public sealed class MagicToolCommon : UIComponent
{
    [Authored]
    private MagicToolDragIcon? icon;

    /// <summary>A tool dropped on the tray is put away at once.</summary>
    [Authored]
    private UIRect? menu;

    [Authored]
    private bool allowCopies = true;

    [Authored]
    private int copyCount = 3;

    [Authored]
    private string enterCanvasSFX = "";

    /// <summary>Seconds after a paste before the tool is ready again.</summary>
    [Authored]
    private float useCooldown;

    [Authored]
    public WiredEvent onDeselect { get; private set; } = new();

    private MagicToolCommon[] m_Pool = [];

    /// <summary>While set, the tool cannot come onto the canvas: one of it is still playing.</summary>
    public bool inhibitEnter { get; set; }

    /// <summary>The tool a copy was made from; null for the tool itself.</summary>
    public MagicToolCommon? original { get; private set; }

    public MagicToolCommon Source => original ?? this;

    /// <summary>A copy's place in its tool's pool, from 0; -1 for the tool itself.</summary>
    public int CopyIndex { get; private set; } = -1;

    /// <summary>When the tool last pasted itself, in unscaled seconds.</summary>
    public float lastUse { get; private set; } = float.NegativeInfinity;

    public bool NotInCooldown() => Time.UnscaledNow - lastUse > useCooldown;

    public void ActivateCooldown() => lastUse = Time.UnscaledNow;

    /// <summary>Sets how many copies may be out at once; copies already made beyond it stay until put away.</summary>
    public void TrimPool(int length) => copyCount = Math.Max(0, length);

    public PainterNeue? Canvas => GetInParents<PainterNeue>();

    /// <summary>The next copy that is put away, made when first needed; the tool itself when it has no copies.</summary>
    public MagicToolCommon? GetUnusedTool()
    {
        if (!allowCopies)
            return SceneObject.ActiveSelf ? null : this;

        // A pool that shrinks keeps its copies made so far, so that none is lost while on the canvas.
        if (m_Pool.Length < copyCount)
            Array.Resize(ref m_Pool, copyCount);
        for (var i = 0; i < copyCount; i++)
        {
            if (!m_Pool[i].IsAlive)
                m_Pool[i] = MakeCopy(i);
            if (!m_Pool[i].SceneObject.ActiveSelf)
                return m_Pool[i];
        }
        return null;
    }

    /// <summary>Comes onto the canvas under a screen point, and plays.</summary>
    public void EnterCanvasAt(Vector2 screen)
    {
        if (Source.inhibitEnter || UIRect.Parent is not UIRect layer || !layer.TryScreenToLocal(screen, out var local))
            return;

        UIRect.AnchoredPosition = local - layer.Rect.Center;
        SceneObject.SetActive(true);
        SFXManager.Play(enterCanvasSFX);
        if (IsOverMenu(screen))
            Deactivate();
    }

    /// <summary>Put away when let go of over the tray.</summary>
    public void IconizeIfOnMenu()
    {
        if (IsOverMenu(UIRect.ScreenRect.Center))
            Deactivate();
    }

    public void Deactivate()
    {
        SceneObject.SetActive(false);
        UIRect.AnchoredPosition = Vector2.Zero;
        inhibitEnter = false;
    }

    public void Deselect()
    {
        onDeselect.Invoke();
        foreach (var copy in m_Pool)
            copy.OrNull?.onDeselect.Invoke();
    }

    protected override void OnDisable()
    {
        if (original is not null)
            Source.icon?.Reset();
    }

    private bool IsOverMenu(Vector2 screen) => menu is not null && menu.ContainsScreenPoint(screen);

    private MagicToolCommon MakeCopy(int index)
    {
        var copy = this.Spawn(UIRect.Parent);
        copy.SceneObject.Name = $"{SceneObject.Name} - pooled copy {index}";
        copy.copyCount = 0;
        copy.allowCopies = false;
        copy.original = this;
        copy.CopyIndex = index;
        copy.SceneObject.SetActive(false);
        return copy;
    }
}

using Tillwick.App.Widgets;

namespace Tillwick.Toolkit.Navigation;

/// <summary>
/// The kid side's navigation bar: out of sight, in use or beside the camera, with each entry shown and hidden on its
/// own; while the default entry is current every entry lights up.
/// </summary>
public sealed class KidsideNavbarController : NavbarController
{
    /// <summary>The animator's whole-number parameter that takes the mode.</summary>
    [Authored]
    public string modeParameter = "";

    /// <summary>The mode the scene starts the bar in, through its own wiring.</summary>
    [Authored]
    public KidsideNavbarMode defaultMode = KidsideNavbarMode.Default;

    [Authored]
    public WiredEvent onHiddenMode = new();

    [Authored]
    public WiredEvent onDefaultMode = new();

    [Authored]
    public WiredEvent onCameraMode = new();

    private LiteHiderController?[] cachedButtonHiders = [];

    public KidsideNavbarMode CurrentMode { get; private set; } = KidsideNavbarMode.Default;

    protected override void OnWake()
    {
        base.OnWake();
        cachedButtonHiders = new LiteHiderController?[ItemCount];
        for (var i = 0; i < ItemCount; i++)
            cachedButtonHiders[i] = GetItem(i).Get<LiteHiderController>();
    }

    public void SetMode(KidsideNavbarMode mode)
    {
        CurrentMode = mode;
        if (Animator is { } look && modeParameter != "")
            look.SetInt(modeParameter, (int)mode);
        IsDragAllowed = mode == KidsideNavbarMode.Default;
        (
            mode switch
            {
                KidsideNavbarMode.Hidden => onHiddenMode,
                KidsideNavbarMode.Camera => onCameraMode,
                _ => onDefaultMode,
            }
        ).Invoke();
    }

    public void SetHiddenMode() => SetMode(KidsideNavbarMode.Hidden);

    public void SetDefaultMode() => SetMode(KidsideNavbarMode.Default);

    public void SetCameraMode() => SetMode(KidsideNavbarMode.Camera);

    public void SetChildrenVisibility(bool visible)
    {
        for (var i = 0; i < ItemCount; i++)
        {
            if (!visible)
            {
                cachedButtonHiders[i]?.Hide();
                continue;
            }
            cachedButtonHiders[i]?.Show();
            GetItem(i).SetSelected(HighlightItem(i));
        }
    }

    public void SetChildrenExclusiveVisibility(int index)
    {
        for (var i = 0; i < ItemCount; i++)
        {
            if (i == index)
                cachedButtonHiders[i]?.Show();
            else
                cachedButtonHiders[i]?.Hide();
        }
    }

    public override bool VisualClickItem(int index) => index == ScrollItem;

    public override bool HighlightItem(int index) => index == ScrollItem || ScrollItem == defaultItem;

    public override bool ResetItem(int index) => index != ScrollItem;
}

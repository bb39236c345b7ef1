using System.Globalization;
using Tillwick.Experiences.Painting;
using Tillwick.FaceCam.Themes;

namespace Tillwick.FaceCam.Panel;

/// <summary>
/// One filter of the strip: its theme's icon on its colour, a ring while it is the one applied. Its toggle is switched
/// on by a tap or by the strip coming to rest on it, and switching it on applies its theme.
/// </summary>
public sealed class SelectableFilter : PainterSelectableElement
{
    private static readonly int selectedHash = Animator.Hash("Selected");
    private static readonly int visibleHash = Animator.Hash("Visible");

    /// <summary>The buttons that appear with the screen select the opening theme for themselves, silently.</summary>
    private const float SoundDelay = 2.5f;

    private const string PickSound = "sfx_whiteboard_color_pick";

    [Authored]
    public Theme theme = null!;

    /// <summary>The selection ring on a light background, then on a dark one.</summary>
    [Authored]
    public List<Sprite> StrokeSprites = [];

    /// <summary>The filter shows only between these two heights of the screen.</summary>
    [Authored]
    public FilterButtonTrigger? topTriggerMarker;

    [Authored]
    public FilterButtonTrigger? bottomTriggerMarker;

    /// <summary>The band of the capture button, behind which the default filter hides while the strip rests.</summary>
    [Authored]
    public FilterButtonTrigger? upperMiddleTriggerMarker;

    [Authored]
    public FilterButtonTrigger? lowerMiddleTriggerMarker;

    [Authored]
    public Image? buttonIcon;

    [Authored]
    public Image? buttonBackground;

    /// <summary>Shown while the filter is still new to the child.</summary>
    [Authored]
    public SceneObject? NotificationDot;

    [Authored]
    public Image? SelectedStrokeArt;

    /// <summary>The art that steps aside next to the selected filter, so that it clears the capture button.</summary>
    [Authored]
    public UIRect? OffsetTransform;

    [Authored]
    public Animator? animator;

    private FilterThemeManager? m_Manager;
    private SelectableFilterPointerHandler? _pointerHandler;
    private Action<Theme>? m_OnThemeChanged;
    private Routine? m_SoundDelay;
    private bool soundEnabled;
    private int m_Offset;

    /// <summary>Signed distance, in places of the strip, from the selected filter.</summary>
    public int Offset => m_Offset;

    public bool IsInVisibleRange => m_Offset is >= -2 and <= 2;

    public bool IsShown { get; private set; } = true;

    protected override void OnWake()
    {
        base.OnWake();
        m_Manager = FilterThemeManager.GetInstance();
        m_OnThemeChanged = OnThemeApplied;
        if (m_Manager is { } manager)
            manager.OnThemeChanged += m_OnThemeChanged;
    }

    protected override void OnStart()
    {
        _pointerHandler = Get<SelectableFilterPointerHandler>();
        if (theme is null)
        {
            EngineLog.Error(SceneObject.Name + ": did you forget to setup theme for this filter button?");
            return;
        }
        SceneObject.Name = "FilterButton-" + theme.Id;
        if (buttonBackground is { } background)
            background.Color = theme.filterButtonColor;
        if (buttonIcon is { } picture)
            picture.Sprite = theme.GetLightModeSprite;
        if (m_Manager?.currentTheme is { } current)
            RefreshColorScheme(current.uiColorScheme);
        ShowNotificationDot(m_Manager.IsAlive && m_Manager!.IsUnseen(theme));
        RefreshRing(m_Manager?.currentTheme);
        base.OnStart();
    }

    protected override void OnEnable()
    {
        m_SoundDelay = StartRoutine(EnableSoundLater());
        SetVisible(IsInVisibleRange);
    }

    protected override void OnDisable()
    {
        m_SoundDelay?.Stop();
        soundEnabled = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_Manager.IsAlive)
            m_Manager!.OnThemeChanged -= m_OnThemeChanged;
    }

    private IEnumerator<Wait> EnableSoundLater()
    {
        yield return Wait.Seconds(SoundDelay);
        soundEnabled = true;
    }

    protected override void OnChangeValue(bool value)
    {
        if (value && theme is not null)
        {
            ShowNotificationDot(false);
            if (m_Manager.IsAlive && m_Manager!.currentTheme != theme)
                m_Manager.SetTheme(theme);
        }
        animator?.SetBool(selectedHash, value);
        RenameForState(value ? "__isOn" : "__isOff");
        // The selected filter takes no further taps, so that a tap on it cannot undo the choice.
        if (GetToggle() is { } toggle)
            toggle.Interactable = !value;
        if (buttonIcon is { } icon)
            icon.CatchesPointer = !value;
        if (_pointerHandler is { } handler)
            handler.Enabled = !value;
        if (value && soundEnabled)
            Audio.Post(PickSound, SceneObject);
    }

    /// <summary>Moves the art one step away from the selected filter when it is next to it.</summary>
    public void RefreshOffset(int offset, float offsetStep)
    {
        if (offset == m_Offset)
            return;
        m_Offset = offset;
        RenameForState(IsSelected() ? "__isOn:" : "__isOff");
        if (OffsetTransform is { } art)
            art.AnchoredPosition = art.AnchoredPosition with { Y = offset is 1 or -1 ? -offset * offsetStep : 0f };
    }

    /// <summary>
    /// Shows the filter only inside its band of the screen. The default filter also hides behind the capture button
    /// while the strip rests on its own, for the button stands in for it there.
    /// </summary>
    public void OnMoving(bool playerDrag)
    {
        var y = SceneObject.Transform.Position.Y;
        var hidden =
            Above(topTriggerMarker, y)
            || Below(bottomTriggerMarker, y)
            || (
                !playerDrag
                && theme?.Id == ThemeCollection.DefaultThemeId
                && Below(upperMiddleTriggerMarker, y)
                && Above(lowerMiddleTriggerMarker, y)
            );
        if (hidden)
        {
            SetVisible(false);
            return;
        }
        if (OffsetTransform is { } art)
            art.Transform.LocalScale = Vector3.One;
        SetVisible(true);
    }

    public void HideNow() => SetVisible(false);

    public void ShowNotificationDot(bool show) => NotificationDot?.SetActive(show);

    /// <summary>Light backgrounds take the ink ring and light icon; dark ones the cream ring and dark icon.</summary>
    public void RefreshColorScheme(Theme.UIColorScheme scheme)
    {
        if (theme is null)
            return;
        var dark = scheme == Theme.UIColorScheme.DARK_MODE;
        if (SelectedStrokeArt is { } ring && StrokeSprites.Count > (dark ? 1 : 0))
            ring.Sprite = StrokeSprites[dark ? 1 : 0];
        if (buttonIcon is { } icon)
            icon.Sprite = dark ? theme.GetDarkModeSprite : theme.GetLightModeSprite;
    }

    private static bool Above(FilterButtonTrigger? marker, float y) =>
        marker.IsAlive && y > marker!.SceneObject.Transform.Position.Y;

    private static bool Below(FilterButtonTrigger? marker, float y) =>
        marker.IsAlive && y < marker!.SceneObject.Transform.Position.Y;

    /// <summary>An animator fades the filter in and out; without one its art is simply switched.</summary>
    private void SetVisible(bool visible)
    {
        IsShown = visible;
        if (animator is { } anim)
            anim.SetBool(visibleHash, visible);
        else
            OffsetTransform?.SceneObject.SetActive(visible);
    }

    /// <summary>The object's name tells a reader of the scene tree the filter's place and state.</summary>
    private void RenameForState(string state)
    {
        if (theme is null)
            return;
        SceneObject.Name = string.Create(
            CultureInfo.InvariantCulture,
            $"FilterButton__{theme.Id}__offset:{m_Offset}{state}"
        );
    }

    private void OnThemeApplied(Theme applied)
    {
        RefreshColorScheme(applied.uiColorScheme);
        RefreshRing(applied);
    }

    private void RefreshRing(Theme? applied)
    {
        if (theme is null)
            return;
        SelectedStrokeArt?.SceneObject.SetActive(applied == theme);
        if (m_Manager.IsAlive)
            ShowNotificationDot(m_Manager!.IsUnseen(theme));
    }
}

/*
 * Steers the avatar creator's tabs, where a tab is a position in partOrderedDict. SetUp reads the
 * member, prepares the menus and opens the first tab; arrows and outside callers then go through
 * SelectPartToEdit, which switches menus, arrows, zoom and palette together. Part buttons and
 * swatches call back into the panel, which applies their choice to editingPart through
 * creatorEditor, so that field must be set before SetPart or ColorSelected. Chosen buttons near an
 * edge also start a short scroll of their list.
 */
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Family.Creator;

/// <summary>
/// The creator's parts panel: tabs walked with two arrows, one part menu a tab, and a palette for parts that take a
/// colour. It passes each choice to the creator and frames both rigs on the part being edited.
/// </summary>
public sealed class AvatarMakerOptionsPanel : Singleton<AvatarMakerOptionsPanel>
{
    /// <summary>
    /// Distance of one scroll in the content's anchored units; its sign gives the direction.
    /// </summary>
    private const float SCROLL_STEP = 150f;
    /// <summary>
    /// World units by which a button may sit inside the window's edge and still count as touching
    /// it.
    /// </summary>
    private const float EDGE_SLACK = 0.5f;
    /// <summary>
    /// Position of the eyes in the full tab list, counted from zero; it is one less once the
    /// clothes tab is gone.
    /// </summary>
    private const int EYES_TAB = 5;

    [Authored]
    public ObjectTemplate colorBtnPrefab;

    [Authored]
    public AvatarCreatorController creatorEditor;

    [Authored]
    public SceneObject genderMenu;

    [Authored]
    public AC_SubMenu faceMenu;

    [Authored]
    public AC_SubMenu hairMenu;

    [Authored]
    public AC_SubMenu facialHairMenu;

    [Authored]
    public AC_SubMenu cheeksMenu;

    [Authored]
    public AC_SubMenu eyesMenu;

    [Authored]
    public AC_SubMenu browsMenu;

    [Authored]
    public AC_SubMenu glassesMenu;

    [Authored]
    public AC_SubMenu noseMenu;

    [Authored]
    public AC_SubMenu mouthMenu;

    [Authored]
    public AC_SubMenu hoodMenu;

    [Authored]
    public AC_SubMenu accessoryTopMidMenu;

    [Authored]
    public AC_SubMenu accessoryTopSideMenu;

    /// <summary>
    /// Either rig may be missing; both are zoomed alike, whichever the member uses.
    /// </summary>
    [Authored]
    public AC_ZoomController? adultZoom;

    [Authored]
    public AC_ZoomController? kidZoom;

    [Authored]
    public SceneObject? facialHairButton;

    [Authored]
    public SceneObject colorPaletteTransform;

    [Authored]
    public UIRect colorPaletteContentTransform;

    [Authored]
    public IText? partLabel;

    [Authored]
    public Image? partLabelImage;

    [Authored]
    public Curve optionsScrollCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public float optionsScrollTime = 0.3f;

    [Authored]
    public SceneObject leftArrow;

    [Authored]
    public SceneObject rightArrow;

    /// <summary>How near an edge of its viewport a chosen swatch must be for the palette to scroll.</summary>
    [Authored]
    public float horizontalDragLimits = 2f;

    [Authored]
    public bool genderless;

    [Authored]
    public bool startAtEyes;

    [Authored]
    public Image? leftArrowImage;

    [Authored]
    public Image? rightArrowImage;

    /// <summary>
    /// Indexed by tab position after PrepareTabs, so the order must match the list with the clothes
    /// tab already dropped when genderless is set. A tab beyond the end keeps the picture shown
    /// before.
    /// </summary>
    [Authored]
    public List<Sprite> icons = [];

    [Authored]
    public WiredEvent OnNewPartSelected { get; private set; } = new();

    /// <summary>
    /// Holds a wording key until PrepareTabs replaces it with the text; LabelOf shows it for the
    /// clothes tab.
    /// </summary>
    [Authored]
    public string GENDER = "EDITMEMBER_GENDER_TXT";

    /// <summary>
    /// The order here is the order the arrows walk. Labels start as wording keys and are
    /// overwritten with their texts by PrepareTabs.
    /// </summary>
    private readonly List<(AvatarRepository.AvatarPartEnum Slot, string Label)> partOrderedDict =
    [
        (AvatarRepository.AvatarPartEnum.BODY, "BODY_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.FACE, "FACE_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.HAIR, "HAIR_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.FACIAL_HAIR, "FACIAL_HAIR_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.CHEEK, "CHEEKS_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.EYE, "EYES_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.BROW, "BROWS_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.GLASSES, "GLASSES_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.NOSE, "NOSE_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.MOUTH, "MOUTH_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.HEAD, "HOOD_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER, "ACC_PART_NAME"),
        (AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE, "ACC_PART_SWAG"),
    ];

    private IText? leftArrowText;
    private IText? rightArrowText;
    private FamilyMember.Kind kind;
    private int gender;
    /// <summary>
    /// The slot that parts and colours are applied to. A part button can set it without a change of
    /// tab.
    /// </summary>
    private AvatarRepository.AvatarPartEnum editingPart;
    private AvatarRepository? repo;
    private int currentIndexSelected;
    private bool started;

    /// <summary>
    /// Thirteen tabs, or twelve once PrepareTabs has dropped the first.
    /// </summary>
    public int TabCount => partOrderedDict.Count;

    /// <summary>Whether the menus have been filled for the member being made.</summary>
    public bool IsSetUp { get; private set; }

    public FamilyMember.Kind MemberKind => kind;

    public int MemberGender => gender;

    public int CurrentTab => currentIndexSelected;

    /// <summary>
    /// The index must lie between 0 and TabCount - 1, or the list throws.
    /// </summary>
    public AvatarRepository.AvatarPartEnum SlotOfTab(int index) => partOrderedDict[index].Slot;

    protected override void OnStart() => PrepareTabs();

    /// <summary>Drops the clothes tab when asked and puts the labels into the user's language; runs once.</summary>
    private void PrepareTabs()
    {
        // A second pass would remove another tab and look up texts as if they were keys.
        if (started)
            return;

        started = true;
        // Must come before anything uses a tab position, since every later tab moves down by one.
        if (genderless)
            partOrderedDict.RemoveAt(0);
        leftArrowText = leftArrow.GetInChildren<IText>();
        rightArrowText = rightArrow.GetInChildren<IText>();
        for (int i = 0; i < partOrderedDict.Count; i++)
            partOrderedDict[i] = (partOrderedDict[i].Slot, Localized(partOrderedDict[i].Label));
        GENDER = Localized(GENDER);
    }

    /// <summary>
    /// Falls back to the key when the lookup gives null or an empty text, so a label is never blank
    /// for want of a translation.
    /// </summary>
    private static string Localized(string key) =>
        LocalizationUtility.Localize(key) is { Length: > 0 } text ? text : key;

    public void SetUp()
    {
        // SetUp may be called before OnStart, and the tab positions below depend on this having
        // run.
        PrepareTabs();
        var fiMan = FamilyInfoManager.GetInstance();
        repo = AvatarRepository.GetInstance();
        var member = fiMan?.GetTemporaryMember() ?? fiMan?.GetCurrentMember();
        // With no member the menus stay unfilled and IsSetUp keeps its value.
        if (member is null)
            return;

        (kind, gender) = (member.kind, member.gender);
        // Only ever hides the button; nothing here shows it again for a later member.
        if (kind == FamilyMember.Kind.KID || gender == 0)
            facialHairButton?.SetActive(false);

        (AC_SubMenu Menu, AvatarRepository.AvatarPartEnum Slot)[] menus =
        [
            (faceMenu, AvatarRepository.AvatarPartEnum.FACE),
            (hairMenu, AvatarRepository.AvatarPartEnum.HAIR),
            (facialHairMenu, AvatarRepository.AvatarPartEnum.FACIAL_HAIR),
            (cheeksMenu, AvatarRepository.AvatarPartEnum.CHEEK),
            (eyesMenu, AvatarRepository.AvatarPartEnum.EYE),
            (browsMenu, AvatarRepository.AvatarPartEnum.BROW),
            (glassesMenu, AvatarRepository.AvatarPartEnum.GLASSES),
            (noseMenu, AvatarRepository.AvatarPartEnum.NOSE),
            (mouthMenu, AvatarRepository.AvatarPartEnum.MOUTH),
            (hoodMenu, AvatarRepository.AvatarPartEnum.HEAD),
            (accessoryTopMidMenu, AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER),
            (accessoryTopSideMenu, AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE),
        ];
        // Each menu gets its slot before the first tab opens, because SelectPartToEdit shows the
        // menu whose Slot matches.
        foreach (var (menu, slot) in menus)
            menu.Setup(kind, gender, this, slot);
        IsSetUp = true;

        // The eyes are tab 5 in the full list and tab 4 without the clothes tab; otherwise the
        // first tab opens.
        int first = startAtEyes ? (genderless ? EYES_TAB - 1 : EYES_TAB) : 0;
        SelectPartToEdit(partOrderedDict[first].Slot);
    }

    public void SelectPartToEdit(AvatarRepository.AvatarPartEnum slot)
    {
        int index = partOrderedDict.FindIndex(tab => tab.Slot == slot);
        // This happens for the clothes slot when genderless is set. The current tab is opened
        // again and no screen is reported to analytics.
        if (index < 0)
        {
            Log.w("Couldn't find index for part {0}, continuing.", slot);
            SelectPartToEdit(currentIndexSelected);
            return;
        }

        Services.GetInstance().GetAnalytics()?.EnterScreen("Avatar", slot.ToString());
        SelectPartToEdit(index);
    }

    /// <summary>
    /// Opens a tab by position without reporting it to analytics. The index must be valid.
    /// </summary>
    public void SelectPartToEdit(int index)
    {
        // Set first because UpdateArrows works from it.
        currentIndexSelected = index;
        var slot = partOrderedDict[index].Slot;
        UpdateArrows();

        // The clothes tab has the gender menu in place of a part menu, so all part menus are
        // hidden on it.
        genderMenu.SetActive(slot == AvatarRepository.AvatarPartEnum.BODY);
        foreach (var menu in Menus())
            menu.SceneObject.SetActive(slot != AvatarRepository.AvatarPartEnum.BODY && menu.Slot == slot);

        // Must precede the zoom and the palette, which both read editingPart.
        SetEditingPart(slot);
        adultZoom?.DoZoom(editingPart);
        kidZoom?.DoZoom(editingPart);

        // The first tab gets no palette, whatever CanBeTinted answers.
        bool wanted = AvatarRepository.CanBeTinted(slot) && index != 0;
        colorPaletteTransform.SetActive(wanted);
        SetUpPalette(wanted);
        // Raised last, so listeners find the menus, the edited part and the palette already
        // switched.
        OnNewPartSelected.Invoke();
    }

    private IEnumerable<AC_SubMenu> Menus()
    {
        yield return faceMenu;
        yield return hairMenu;
        yield return facialHairMenu;
        yield return cheeksMenu;
        yield return eyesMenu;
        yield return browsMenu;
        yield return glassesMenu;
        yield return noseMenu;
        yield return mouthMenu;
        yield return hoodMenu;
        yield return accessoryTopMidMenu;
        yield return accessoryTopSideMenu;
    }

    private void SetUpPalette(bool wanted)
    {
        // Hidden first, so a return below leaves no old palette on show.
        colorPaletteTransform.SetActive(false);
        if (!wanted || repo is null)
            return;

        var content = colorPaletteContentTransform;
        // Walks backwards because each destroyed child shifts the ones after it.
        for (int i = content.ChildCount - 1; i >= 0; i--)
            content.GetChild(i).SceneObject.DestroyNow();

        var colours = repo.GetAvailableColors(editingPart);
        var seconds = repo.GetAvailableSecondColors(editingPart);
        var group = content.Get<ToggleGroup>();
        for (int i = 0; i < colours.Count; i++)
        {
            var button = colorBtnPrefab.Spawn(content);
            // One shared group ties the swatches together as a single choice.
            button.Get<Toggle>()?.Group = group;
            if (button.Get<CheckButtonMaker>() is { } maker)
            {
                maker.backgroundImageTint = colours[i];
                maker.checkedBackgroundImageTint = colours[i];
                // A colour without a partner uses itself as its second: with 8 colours and 5
                // seconds, swatches 5 to 7 do so.
                maker.SetSecondColor(i < seconds.Count ? seconds[i] : colours[i]);
            }
            // Binds the swatch to the slot edited now; opening another tintable tab rebuilds the
            // palette for its own slot.
            button.Get<AvatarCreator_ColorButton>()?.SetController(this, editingPart);
        }
        // Returns to the start of the row, since the last palette may have been scrolled; the
        // height is kept.
        content.AnchoredPosition = new Vector2(0f, content.AnchoredPosition.Y);
        colorPaletteTransform.SetActive(true);
    }

    public void NextPartToEdit() => StepTab(+1);

    public void PreviosPartToEdit() => StepTab(-1);

    private void StepTab(int step)
    {
        int candidate = NeighbourTab(currentIndexSelected, step);
        // A step past either end lands on the end itself: from tab 0 back gives -1, which becomes
        // 0.
        candidate = Math.Clamp(candidate, 0, partOrderedDict.Count - 1);
        // Goes by slot rather than by index so that the step is reported to analytics.
        SelectPartToEdit(partOrderedDict[candidate].Slot);
    }

    /// <summary>The next tab that way; a kid has no facial hair, so its tab is passed over.</summary>
    private int NeighbourTab(int from, int step)
    {
        // For a kid with the full list, a step right from hair (2) meets facial hair (3) and gives
        // cheeks (4); a step left from 4 gives 2. The result can fall outside the list, so callers
        // must limit it.
        int candidate = from + step;
        if (
            candidate >= 0
            && candidate < partOrderedDict.Count
            && partOrderedDict[candidate].Slot == AvatarRepository.AvatarPartEnum.FACIAL_HAIR
            && kind == FamilyMember.Kind.KID
        )
            candidate += step;
        return candidate;
    }

    private void UpdateArrows()
    {
        int c = currentIndexSelected;
        int n = partOrderedDict.Count;
        if (c < icons.Count)
            partLabelImage?.Sprite = icons[c];

        // An arrow is hidden at the end it would lead past.
        leftArrow.SetActive(c > 0);
        rightArrow.SetActive(c < n - 1);
        if (c > 0)
        {
            // Uses the same neighbour rule as StepTab, so an arrow names the tab it will really
            // open.
            int previous = c == 1 ? 0 : Math.Max(0, NeighbourTab(c, -1));
            ShowArrow(leftArrowText, leftArrowImage, previous);
        }
        if (c < n - 1)
            ShowArrow(rightArrowText, rightArrowImage, Math.Min(n - 1, NeighbourTab(c, +1)));
    }

    private void ShowArrow(IText? text, Image? image, int tab)
    {
        text?.Text = LabelOf(tab);
        if (tab < icons.Count)
            image?.Sprite = icons[tab];
    }

    private string LabelOf(int tab) =>
        partOrderedDict[tab].Slot == AvatarRepository.AvatarPartEnum.BODY ? GENDER : partOrderedDict[tab].Label;

    public void SetEditingPart(AvatarRepository.AvatarPartEnum slot)
    {
        editingPart = slot;
        // A slot without a tab still becomes the edited part, but the label keeps its last text.
        int index = partOrderedDict.FindIndex(tab => tab.Slot == slot);
        if (index >= 0)
            partLabel?.Text = LabelOf(index);
    }

    public void ResetEditingPart() => SetEditingPart(editingPart);

    public AvatarRepository.AvatarPartEnum GetEditingPart() => editingPart;

    public Color GetHoodieColor() => creatorEditor.GetHoodieColor();

    public void SetPart(string id)
    {
        // Stopped before the part goes on, so a random spin cannot replace the user's choice.
        creatorEditor.StopRandomSpin();
        creatorEditor.SetPart(editingPart, id);
    }

    /// <summary>
    /// The panel's own kind and gender are copies that change only when SetUp reads the member
    /// again.
    /// </summary>
    public void SetGender(int newGender) => creatorEditor.SetGender(newGender);

    public void SetName(string name)
    {
        creatorEditor.StopRandomSpin();
        creatorEditor.SetName(name);
    }

    public void ColorSelected(Color colour) => creatorEditor.SetPartColor(editingPart, colour);

    public void ColorSelected(Color colour, Color second) => creatorEditor.SetPartColor(editingPart, colour, second);

    /// <summary>
    /// Refreshes all menus, not just the open one; a part button calls it after dropping its own
    /// tag.
    /// </summary>
    public void UpdateNewTags()
    {
        foreach (var menu in Menus())
            menu.UpdateNewTags();
    }

    /// <summary>The clothes tab returns the rigs to their whole-body framing along with the panel.</summary>
    public void BackToOptionsPanel()
    {
        creatorEditor.BackToOptionsPanel();
        BackToOptionsPanelZoom();
    }

    public void BackToOptionsPanelZoom()
    {
        adultZoom?.DoZoom(editingPart);
        kidZoom?.DoZoom(editingPart);
    }

    public AvatarCreatorController GetAvatarCreatorEditor() => creatorEditor;

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>A chosen swatch near an edge of the palette's window scrolls the palette that way.</summary>
    public void ColorSelectedInMenu(UIRect button, UIRect viewport)
    {
        Span<Vector3> b = stackalloc Vector3[UIRect.CornerCount];
        Span<Vector3> v = stackalloc Vector3[UIRect.CornerCount];
        button.GetWorldCorners(b);
        // Only the horizontal distance between matching corners counts. With a limit of 2, a
        // swatch whose right edge is 1 unit from the window's moves the content 150 to the left,
        // revealing what lies further right. The right edge is tested first, so it wins when both
        // are near.
        viewport.GetWorldCorners(v);
        // Corners: lower left, upper left, upper right, lower right.
        float amount =
            MathF.Abs(b[3].X - v[3].X) < horizontalDragLimits ? -SCROLL_STEP
            : MathF.Abs(b[0].X - v[0].X) < horizontalDragLimits ? SCROLL_STEP
            : 0f;
        if (button.Parent is UIRect content)
            StartRoutine(Scroll(content, viewport, amount, UIAxis.Horizontal));
    }

    /// <summary>A chosen part button near the top or bottom of its list's window scrolls it into view.</summary>
    public void IndividualPartSelectedInMenu(UIRect button, UIRect viewport)
    {
        // A list that fits its window has nothing to reveal.
        if (button.Parent is not UIRect content || content.Height <= viewport.Height)
            return;

        Span<Vector3> b = stackalloc Vector3[UIRect.CornerCount];
        Span<Vector3> v = stackalloc Vector3[UIRect.CornerCount];
        button.GetWorldCorners(b);
        viewport.GetWorldCorners(v);
        float buttonTop = b[1].Y;
        float buttonBottom = b[0].Y;
        float viewTop = v[1].Y;
        float viewBottom = v[0].Y;
        // The nearer edge decides. With the window's top at 100 and the button's at 99.8, the top
        // gap of 0.2 is the smaller and 99.5 is below 99.8, so the content moves down by 150 to
        // show the buttons above. A button clear of both edges gives 0.
        float amount =
            viewTop - buttonTop < buttonBottom - viewBottom
                ? (viewTop - EDGE_SLACK < buttonTop ? -SCROLL_STEP : 0f)
                : (viewBottom + EDGE_SLACK > buttonBottom ? SCROLL_STEP : 0f);
        StartRoutine(Scroll(content, viewport, amount, UIAxis.Vertical));
    }

    /// <summary>
    /// Moves the content over optionsScrollTime, one step a frame. A time of zero leaves it where
    /// it is.
    /// </summary>
    private IEnumerator<Wait> Scroll(UIRect content, UIRect viewport, float amount, UIAxis axis)
    {
        bool horizontal = axis == UIAxis.Horizontal;
        float initial = horizontal ? content.AnchoredPosition.X : content.AnchoredPosition.Y;
        float target = initial + amount;
        // A list shorter than its window has nowhere to go; the limit never turns negative.
        float limit = MathF.Max(0f, horizontal ? content.Width - viewport.Width : content.Height - viewport.Height);
        float elapsed = 0f;
        while (elapsed < optionsScrollTime)
        {
            // The clamp holds a curve that overshoots to the span between start and target.
            float f = Math.Clamp(optionsScrollCurve.Evaluate(elapsed / optionsScrollTime), 0f, 1f);
            float value = initial + (target - initial) * f;
            // The position, not the target, is limited. Content 600 wide in a window of 500 may
            // shift by 100, so a move from 0 to -150 stops at -100. Horizontal positions run from
            // -limit to 0, vertical ones from 0 to limit, and the other axis is set to zero.
            content.AnchoredPosition = horizontal
                ? new Vector2(Math.Clamp(value, -limit, 0f), 0f)
                : new Vector2(0f, Math.Clamp(value, 0f, limit));
            // Unscaled time keeps the list moving while game time is slowed or paused.
            elapsed += Time.UnscaledDelta;
            yield return Wait.NextFrame;
        }
    }
}

/*
 * Spawns a check button on start through ButtonMaker.Build, hands it the art for both its states,
 * and then ties it to the toggle on the same object, if there is one. The toggle's changes reach
 * the button through ToggleChanged, while a press drives the look through the pointer handlers.
 * The on or off state is kept by the filled button or the toggle, not here. Colours and texts are
 * read once, when the button is filled.
 */
using MardoviUtils;

namespace Tillwick.Toolkit.Buttons;

/// <summary>
/// Builds a check button, on or off, from the shared template where a menu placed a plain placeholder picture. In a
/// toggle group it follows its toggle; alone, each press flips it.
/// </summary>
public sealed class CheckButtonMaker : Component, IPointerDownHandler, IPointerUpHandler
{
    private static readonly int s_Normal = Animator.Hash("Normal");
    private static readonly int s_Highlighted = Animator.Hash("Highlighted");
    private static readonly int s_Disabled = Animator.Hash("Disabled");
    private static readonly int s_Pressed = Animator.Hash("Pressed");

    [Authored]
    public ObjectTemplate buttonPrefab;

    [Authored]
    public string textInsideMiddle = "";

    [Authored]
    public string textInsideBottom = "";

    [Authored]
    public string textOutsideBottom = "";

    [Authored]
    public Sprite? backgroundImage;

    [Authored]
    public Color backgroundImageTint = Color.White;

    [Authored]
    public Sprite? foregroundImage;

    [Authored]
    public Color foregroundImageTint = Color.White;

    [Authored]
    public Sprite? checkedBackgroundImage;

    [Authored]
    public Color checkedBackgroundImageTint = Color.White;

    /// <summary>A second colour that the button carries for its users, such as a hair's second colour.</summary>
    [Authored]
    public Color secondColor = Color.White;

    [Authored]
    public Sprite? checkedForegroundImage;

    [Authored]
    public Color checkedForegroundImageTint = Color.White;

    [Authored]
    public Image? overrideArt;

    [Authored]
    public HapticFeedbackType hapticFeedbackType;

    private Animator? childAnimator;
    private Transform? newButton;
    private ToggleGroup? toggleGroup;
    private Toggle? toggle;

    /// <summary>
    /// Looked up at each use; null before the build, or when the template lacks the part, and
    /// callers then skip their work.
    /// </summary>
    private PopulateCheckButtonWithArt? Populated => newButton?.Get<PopulateCheckButtonWithArt>();

    public void ToggleChanged(Toggle change)
    {
        if (Populated is { } populate)
            populate.SetState(change.IsOn);
    }

    public Color GetColor() => checkedBackgroundImageTint;

    /// <summary>
    /// Sets both tints alike, so GetColor, which reads the checked one, answers this colour too.
    /// OnStart hands the tints to the button, so call this earlier for the colour to show.
    /// </summary>
    public void SetBackgroundColor(Color color) => backgroundImageTint = checkedBackgroundImageTint = color;

    public Color GetSecondColor() => secondColor;

    public void SetSecondColor(Color color) => secondColor = color;

    public void OnPointerDown(PointerEvent e)
    {
        if (childAnimator == null)
            return;

        childAnimator.ResetTrigger(s_Normal);
        childAnimator.ResetTrigger(s_Highlighted);
        childAnimator.ResetTrigger(s_Disabled);
        childAnimator.SetTrigger(s_Pressed);
        HapticFeedback.Play(hapticFeedbackType);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (childAnimator == null)
            return;

        childAnimator.ResetTrigger(s_Normal);
        childAnimator.ResetTrigger(s_Pressed);
        childAnimator.ResetTrigger(s_Disabled);
        childAnimator.SetTrigger(s_Highlighted);
        // With both a group and a toggle, the state arrives through ToggleChanged, and flipping
        // here as well would change it twice for one press. When either is missing, the release
        // flips the button itself.
        if ((toggleGroup == null || toggle == null) && Populated is { } populate)
            populate.ChangeState();
    }

    protected override void OnStart()
    {
        overrideArt ??= Get<Image>();
        // Without a placeholder nothing is built and the toggle is not listened to either, so the
        // maker stays inert.
        if (overrideArt == null)
        {
            Log.e("Internal button maker error, no mock art specified.");
            return;
        }

        newButton = ButtonMaker.Build(this, buttonPrefab, ref overrideArt);
        // Filling comes before the toggle is read below, because SetState acts on the built
        // button.
        if (Populated is { } populate)
        {
            populate.Populate(
                (textInsideMiddle, textInsideBottom, textOutsideBottom),
                (backgroundImage, foregroundImage, checkedBackgroundImage, checkedForegroundImage),
                (backgroundImageTint, foregroundImageTint, checkedBackgroundImageTint, checkedForegroundImageTint)
            );
            childAnimator = populate.GetAnimator();
        }

        toggle = Get<Toggle>();
        if (toggle != null)
        {
            var watched = toggle;
            // The listener holds the local, which is known not to be null, and ignores the event's
            // own value, since ToggleChanged reads IsOn from the toggle.
            watched.Changed.Add(_ => ToggleChanged(watched));
            // Changed tells only of later changes, so the state the toggle starts with is applied
            // by hand; a toggle that is already on shows its button checked at once.
            ToggleChanged(watched);
        }
        toggleGroup = GetInParents<ToggleGroup>();
    }
}

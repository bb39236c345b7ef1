/*
 * Spawns a button from a template on start, fills it through its PopulateButtonWithArt, and keeps
 * the animator that this hands back. The pointer handlers sit on the maker and pass the press on
 * to that animator, so until OnStart has filled a button they do nothing. The static Build holds
 * the step of replacing a placeholder, which CheckButtonMaker uses too.
 */
using MardoviUtils;
using Tillwick.Toolkit.Lifetimes;
using Tillwick.Toolkit.Pointers;

namespace Tillwick.Toolkit.Buttons;

/// <summary>
/// Builds a push button from the shared template where a menu placed a plain placeholder picture, with the texts and
/// pictures set here, and drives its pressed look.
/// </summary>
public sealed class ButtonMaker : Component, IPointerDownHandler, IPointerUpHandler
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
    public bool hapticFeedback = true;

    /// <summary>The panel this object's instancer makes is told of the button, and writes what is entered into it.</summary>
    [Authored]
    public bool updateable;

    [Authored]
    public Sprite? backgroundImage;

    [Authored]
    public Color backgroundImageTint = Color.White;

    [Authored]
    public Sprite? foregroundImage;

    [Authored]
    public Color foregroundImageTint = Color.White;

    [Authored]
    public Image? overrideArt;

    [Authored]
    public HapticFeedbackType hapticFeedbackType;

    /// <summary>
    /// Either assigned beforehand, in which case nothing is spawned and this button is filled as it
    /// stands, or set by OnStart.
    /// </summary>
    [Authored]
    public Transform? newButton;

    private Animator? childAnimator;

    /// <summary>Builds a button in a placeholder's place, behind the maker's other children; answers it, or none.</summary>
    public static Transform Build(Component maker, ObjectTemplate template, ref Image? placeholder)
    {
        // The placeholder goes only once its replacement stands. It is passed by reference so that
        // the caller's field is cleared too and doesn't keep pointing at a removed picture.
        var built = template.Spawn(maker.Transform).Transform;
        built.LocalPosition = Vector3.Zero;
        built.MakeFirstSibling();
        placeholder?.Remove();
        placeholder = null;
        return built;
    }

    /// <summary>
    /// Reaches the built button, so a call before OnStart has no effect unless newButton was
    /// assigned; text meant for the first fill belongs in textInsideMiddle.
    /// </summary>
    public void updateTextInsideMiddle(string text) =>
        newButton?.Get<PopulateButtonWithArt>()?.updateTextInsideMiddle(text);

    public void OnPointerDown(PointerEvent e)
    {
        if (childAnimator == null)
            return;

        // A trigger stays set until a transition uses it, so the other looks are cleared first; a
        // leftover one could pull the button out of its pressed look.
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
    }

    protected override void OnStart()
    {
        if (hapticFeedback && Get<HapticFeedbackTrigger>() == null)
            Add<HapticFeedbackTrigger>().OnDownType = HapticFeedbackType.impactLight;

        overrideArt ??= Get<Image>();
        // A placeholder is demanded only when a button must be built; with newButton assigned, its
        // absence is no error.
        if (overrideArt == null && newButton == null)
        {
            Log.e("Internal button maker error, no mock art specified.");
            return;
        }

        newButton ??= Build(this, buttonPrefab, ref overrideArt);
        // Comes after the build but before the fill, so the host is told of the maker's own
        // object, not of the spawned button.
        if (updateable && Get<PrefabInstancer>()?.Prefab?.Get<IUpdateableButtonHost>() is { } host)
            host.setUpdateableButton(SceneObject);
        if (newButton.Get<PopulateButtonWithArt>() is { } populate)
        {
            populate.Populate(
                (textInsideMiddle, textInsideBottom, textOutsideBottom),
                backgroundImage,
                foregroundImage,
                backgroundImageTint,
                foregroundImageTint
            );
            childAnimator = populate.GetAnimator();
        }
    }
}

/*
 * Fills a two-state button with texts and up to four pictures, and shows either the plain pair or
 * the checked pair. Populate writes texts and sprites through the helpers of
 * PopulateButtonWithArt, notes which sprites are missing, then sets which images show. Later
 * changes go through SetState or ChangeState, which end in UpdateState; a direct write to state
 * shows only once UpdateState runs.
 */
namespace Tillwick.Toolkit.Buttons;

/// <summary>The part of a shared check button template that knows its texts and its off and on pictures.</summary>
public sealed class PopulateCheckButtonWithArt : Component
{
    [Authored]
    public Label? textInsideMiddle;

    [Authored]
    public Label? textInsideBottom;

    [Authored]
    public Label? textOutsideBottom;

    [Authored]
    public Image? backgroundImage;

    [Authored]
    public Image? foregroundImage;

    [Authored]
    public Image? checkedBackgroundImage;

    [Authored]
    public Image? checkedForegroundImage;

    [Authored]
    public UIRect? contentTransform;

    /// <summary>On or off.</summary>
    public bool state = true;

    /// <summary>
    /// These flags remember the slots that got no sprite, so that UpdateState does not turn their
    /// images on. Until Populate runs they are false, and all four slots count as usable.
    /// </summary>
    private bool dontUseBackground;
    private bool dontUseForeground;
    private bool dontUseCheckedBackground;
    private bool dontUseCheckedForeground;

    public void Populate(
        (string Middle, string InsideBottom, string OutsideBottom) texts,
        (Sprite? Background, Sprite? Foreground, Sprite? CheckedBackground, Sprite? CheckedForeground) sprites,
        (Color Background, Color Foreground, Color CheckedBackground, Color CheckedForeground) tints
    )
    {
        PopulateButtonWithArt.ShowText(textInsideMiddle, texts.Middle);
        PopulateButtonWithArt.ShowText(textInsideBottom, texts.InsideBottom);
        PopulateButtonWithArt.ShowText(textOutsideBottom, texts.OutsideBottom);
        dontUseBackground = !Use(backgroundImage, sprites.Background, tints.Background);
        dontUseForeground = !Use(foregroundImage, sprites.Foreground, tints.Foreground);
        dontUseCheckedBackground = !Use(checkedBackgroundImage, sprites.CheckedBackground, tints.CheckedBackground);
        dontUseCheckedForeground = !Use(checkedForegroundImage, sprites.CheckedForeground, tints.CheckedForeground);
        // Must follow the four Use calls, since these turn on each image that has a sprite,
        // whatever the state. It also flips the state: from the initial true, a first Populate
        // ends at false with the plain pair, and a second at true with the checked pair.
        ChangeState();
        PopulateButtonWithArt.Fill(Get<UIRect>());
        PopulateButtonWithArt.Fill(contentTransform);
    }

    public bool GetState() => state;

    public void SetState(bool on)
    {
        state = on;
        UpdateState();
    }

    public void ChangeState() => SetState(!state);

    /// <summary>The plain pictures show while off, the checked ones while on.</summary>
    public void UpdateState()
    {
        Show(backgroundImage, !dontUseBackground && !state);
        Show(foregroundImage, !dontUseForeground && !state);
        Show(checkedBackgroundImage, !dontUseCheckedBackground && state);
        Show(checkedForegroundImage, !dontUseCheckedForeground && state);
    }

    public Animator? GetAnimator() => Get<Animator>();

    private static bool Use(Image? image, Sprite? sprite, Color tint)
    {
        PopulateButtonWithArt.ShowImage(image, sprite, tint);
        // Reports on the sprite alone; a missing image is left to the null check in Show.
        return sprite != null;
    }

    private static void Show(Image? image, bool shown)
    {
        if (image != null)
            image.Enabled = shown;
    }
}

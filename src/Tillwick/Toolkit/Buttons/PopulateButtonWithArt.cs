using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Buttons;

/// <summary>The part of a shared button template that knows its texts and pictures, which a maker fills in.</summary>
public sealed class PopulateButtonWithArt : Component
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
    public UIRect? contentTransform;

    /// <summary>Shows a text key localised, or hides the text for an empty key.</summary>
    public static void ShowText(Label? label, string? key)
    {
        if (label == null)
            return;

        label.Enabled = !string.IsNullOrEmpty(key);
        if (label.Enabled)
            label.Text = key.Localized();
    }

    /// <summary>Shows a picture with its tint, or hides the image without one.</summary>
    public static void ShowImage(Image? image, Sprite? sprite, Color tint)
    {
        if (image == null)
            return;

        image.Enabled = sprite != null;
        if (sprite == null)
            return;

        image.Sprite = sprite;
        image.Color = tint;
    }

    /// <summary>Stretches a rectangle over the whole of its parent.</summary>
    public static void Fill(UIRect? rect)
    {
        if (rect == null)
            return;

        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }

    public void Populate(
        (string Middle, string InsideBottom, string OutsideBottom) texts,
        Sprite? background,
        Sprite? foreground,
        Color backgroundTint,
        Color foregroundTint
    )
    {
        ShowText(textInsideMiddle, texts.Middle);
        ShowText(textInsideBottom, texts.InsideBottom);
        ShowText(textOutsideBottom, texts.OutsideBottom);
        ShowImage(backgroundImage, background, backgroundTint);
        ShowImage(foregroundImage, foreground, foregroundTint);
        UpdateTransform();
    }

    /// <summary>Shows a text as it is, without looking it up.</summary>
    /// <summary>Shows the text as it stands; a button built without a middle text shows it once there is one.</summary>
    public void updateTextInsideMiddle(string text)
    {
        if (textInsideMiddle != null)
        {
            textInsideMiddle.Text = text;
            textInsideMiddle.Enabled = text.Length > 0;
        }
        UpdateTransform();
    }

    public void UpdateTransform()
    {
        Fill(Get<UIRect>());
        Fill(contentTransform);
    }

    public Animator? GetAnimator() => Get<Animator>();

    public void DisableForeground() => foregroundImage?.SceneObject.SetActive(false);
}

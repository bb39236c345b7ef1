using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>One colouring sheet of the choice; a tap on it starts drawing on it.</summary>
public sealed class PaintOverlaySheet : UIComponent, IPointerClickHandler
{
    [Authored]
    private PaintNavigationFlow flow = null!;

    [Authored]
    private Image spriteRenderer = null!;

    public Sprite? Sprite => spriteRenderer.Sprite;

    public void Show(Sprite? sprite)
    {
        spriteRenderer.Sprite = sprite;
        SceneObject.SetActive(sprite is not null);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.IsPrimary)
            return;

        SFXManager.Play("sfx_experience_paint_drawing_new");
        flow.OverlayChosen(this);
    }

    /// <summary>The chosen sheet grows towards the child, the others shrink away; <paramref name="t"/> runs 0 to 1.</summary>
    public void ShowChoice(bool chosen, float t)
    {
        var eased = 1f - (1f - t) * (1f - t);
        Transform.LocalScale = new Vector3(chosen ? 1f + 0.12f * MathF.Sin(eased * MathF.PI) : 1f - eased);
    }

    public void ResetChoice() => Transform.LocalScale = Vector3.One;
}

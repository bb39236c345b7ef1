namespace Tillwick.Bricks.Input;

/// <summary>A colour swatch on the creator's panel: a tap makes new bricks take its colour.</summary>
public sealed class BrickColor : Component, IPointerClickHandler
{
    /// <summary>The colour's place in the toy's palette.</summary>
    [Authored]
    public int colour;

    [Authored]
    private Image m_Swatch = null!;

    [Authored]
    private SceneObject m_Chosen = null!;

    public void Show(Color colour, bool chosen)
    {
        m_Swatch.Color = colour;
        m_Chosen.SetActive(chosen);
    }

    public void OnPointerClick(PointerEvent e) => BricksExperience.GetInstance()?.SetColorSelection(this);
}

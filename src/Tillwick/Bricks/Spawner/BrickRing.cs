using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks.Spawner;

/// <summary>The ring hanging over a world: a tap drops a brick of the ring's colour, and the ring takes the next one.</summary>
public sealed class BrickRing : Component, IPointerClickHandler
{
    [Authored]
    private BricksWorld m_World = null!;

    /// <summary>The part of the ring that shows the colour it gives next.</summary>
    [Authored]
    private SpriteRenderer m_Swatch = null!;

    [Authored]
    private Transform m_Art = null!;

    public BricksWorld World => m_World;

    public int ColourIndex { get; private set; }

    public void SetColour(int index, Color colour)
    {
        ColourIndex = index;
        m_Swatch.Color = colour;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (BricksExperience.GetInstance() is not { } experience || !experience.DropFromRing(this))
            return;
        m_Art.LocalScale = Vector3.One;
        m_Art.PunchScale(new Vector3(0.18f, -0.12f, 0f), 0.35f, vibrato: 8);
    }
}

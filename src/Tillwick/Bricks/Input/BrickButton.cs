using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks.Input;

/// <summary>
/// A brick kind on the creator's panel: a press chooses it, a tap on the chosen one lets it go again, which leaves the
/// panel erasing; a drag from it pulls out a new brick of that kind under the finger.
/// </summary>
public sealed class BrickButton : BrickInputReceiver
{
    /// <summary>The brick this button makes.</summary>
    [Authored]
    public Brick BrickPrefab = null!;

    /// <summary>Shown while this kind is chosen.</summary>
    [Authored]
    private SceneObject m_Chosen = null!;

    /// <summary>The brick's picture, tinted with the chosen colour.</summary>
    [Authored]
    private Image m_Icon = null!;

    /// <summary>The studs along the picture's top, tinted with it.</summary>
    [Authored]
    private Image? m_Teeth;

    private bool m_WasChosen;

    public Image icon => m_Icon;

    public BrickId kind => BrickPrefab.Id;

    public bool IsChosen => m_Chosen.IsActive;

    protected override void OnWake()
    {
        OnDrag = SpawnBrick;
        OnPress = Pressed;
        OnTap = Tapped;
    }

    public void Show(bool chosen, Color colour)
    {
        m_Chosen.SetActive(chosen);
        m_Icon.Color = colour;
        if (m_Teeth is { } teeth)
            teeth.Color = colour;
    }

    public void Pressed(BrickTouch touch)
    {
        m_WasChosen = IsChosen;
        if (!m_WasChosen)
            BricksExperience.GetInstance()?.SetSelection(this);
    }

    public void SpawnBrick(BrickTouch touch) => BricksExperience.GetInstance()?.StartSpawnDrag(touch, BrickPrefab);

    private void Tapped(BrickTouch touch)
    {
        if (m_WasChosen)
            BricksExperience.GetInstance()?.SetSelection(this);
    }
}

using Tillwick.Bricks.Pieces;

namespace Tillwick.Bricks.Input;

/// <summary>
/// A brick kind on the creator's panel, on a toggle of the kinds' group: a press switches it on, a tap on the one
/// already on switches it off again, which leaves the panel erasing; a drag from it pulls out a new brick of that kind
/// under the finger. The toggle takes no clicks of its own: the press and the tap drive it.
/// </summary>
public sealed class BrickButton : BrickInputReceiver
{
    /// <summary>The brick this button makes.</summary>
    [Authored]
    public Brick BrickPrefab = null!;

    /// <summary>On while this kind is chosen; its change tells the toy.</summary>
    [Authored]
    public Toggle Toggle = null!;

    /// <summary>The brick's picture, tinted with the chosen colour.</summary>
    [Authored]
    private Image m_Icon = null!;

    /// <summary>The studs along the picture's top, tinted with it.</summary>
    [Authored]
    private Image? m_Teeth;

    private bool m_WasChosen;

    public Image icon => m_Icon;

    public BrickId kind => BrickPrefab.Id;

    public bool IsChosen => Toggle.IsOn;

    protected override void OnWake()
    {
        OnDrag = SpawnBrick;
        OnPress = Pressed;
        OnTap = Tapped;
    }

    /// <summary>Tints the brick's picture with the colour new bricks take.</summary>
    public void Show(Color colour)
    {
        m_Icon.Color = colour;
        if (m_Teeth is { } teeth)
            teeth.Color = colour;
    }

    public void Pressed(BrickTouch touch)
    {
        m_WasChosen = IsChosen;
        if (!m_WasChosen)
            Toggle.IsOn = true;
    }

    public void SpawnBrick(BrickTouch touch) => BricksExperience.GetInstance()?.StartSpawnDrag(touch, BrickPrefab);

    private void Tapped(BrickTouch touch)
    {
        if (m_WasChosen)
            Toggle.IsOn = false;
    }
}

namespace Tillwick.Toolkit.Brightness;

/// <summary>Gives the graphic beside it a set colour, when asked or at the moments the scene chooses.</summary>
public sealed class ChangeGraphicColor : Component
{
    [Authored]
    public Color newColor = Color.White;

    [Authored]
    public bool changeOnAwake;

    [Authored]
    public bool changeOnStart;

    [Authored]
    public bool changeOnEnable;

    protected override void OnWake()
    {
        if (changeOnAwake)
            ChangeColor();
    }

    protected override void OnStart()
    {
        if (changeOnStart)
            ChangeColor();
    }

    protected override void OnEnable()
    {
        if (changeOnEnable)
            ChangeColor();
    }

    public void ChangeColor() => Get<Graphic>()?.Color = newColor;
}

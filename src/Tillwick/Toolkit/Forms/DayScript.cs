namespace Tillwick.Toolkit.Forms;

/// <summary>One day cell of the date picker's calendar: its number, and a background coloured when it is the chosen day.</summary>
public sealed class DayScript : Component
{
    [Authored]
    public IText? DayText;

    [Authored]
    public Image? Bg;

    [Authored]
    public Color SelectedColor = Color.FromBytes(255, 200, 69);

    [Authored]
    public Color NormalColor = Color.FromBytes(255, 248, 230);

    public bool Selected;

    private Action<DateTime>? picked;

    /// <summary>The day this cell stands for.</summary>
    public DateTime Date { get; private set; }

    public void Setup(DateTime date, bool selected, Action<DateTime>? onPicked = null)
    {
        Date = date;
        picked = onPicked;
        DayText ??= GetInChildren<Label>();
        Bg ??= Get<Image>();
        DayText?.Text = date.Day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetSelected(selected);
    }

    /// <summary>Shows or hides the cell, keeping its place in the grid.</summary>
    public void SetShown(bool shown)
    {
        if (Get<CanvasGroup>() is not { } group)
        {
            SceneObject.SetActive(shown);
            return;
        }

        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.CatchesPointer = shown;
    }

    public void SetSelected(bool selected)
    {
        Selected = selected;
        Bg?.Color = selected ? SelectedColor : NormalColor;
    }

    protected override void OnWake() => Get<Button>()?.Clicked.Add(() => picked?.Invoke(Date));
}

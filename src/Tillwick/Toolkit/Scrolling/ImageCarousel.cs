namespace Tillwick.Toolkit.Scrolling;

/// <summary>
/// A row of pictures that slides to its next one every few seconds, the one that slid away going round to the back,
/// so that the row never runs out.
/// </summary>
public sealed class ImageCarousel : Component
{
    /// <summary>The row of slides; one slide is as wide as its rectangle.</summary>
    [Authored]
    public UIRect? layout;

    /// <summary>A slide: it shows its picture on the first image it holds.</summary>
    [Authored]
    public ObjectTemplate? slidePrefab;

    [Authored]
    public Sprite[] sprites = [];

    [Authored]
    public Curve? scrollCurve;

    [Authored]
    public float scrollDuration = 0.5f;

    [Authored]
    public float scrollInterval = 5f;

    private bool valid;

    /// <summary>Slides made and sliding; an incomplete carousel builds nothing and never moves.</summary>
    public bool IsValid => valid;

    protected override void OnStart()
    {
        valid =
            layout is not null
            && slidePrefab is not null
            && scrollCurve is not null
            && sprites.Length > 0
            && scrollDuration > 0f;
        if (!valid)
            return;

        for (var i = 0; i < sprites.Length; i++)
        {
            var slide = slidePrefab!.Spawn(layout);
            slide.Name = slidePrefab!.Name + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (slide.GetInChildren<Image>() is not { } image)
            {
                EngineLog.Warning("/// ImageCarousel: a slide needs an image to show its picture", SceneObject);
                valid = false;
                return;
            }
            image.Sprite = sprites[i];
        }
        StartRoutine(Slideshow());
    }

    private IEnumerator<Wait> Slideshow()
    {
        while (valid)
        {
            yield return Wait.Seconds(scrollInterval);
            yield return Wait.For(SlideStep());
        }
    }

    /// <summary>Slides the row by one slide's width, then sends the slide that left to the back and puts the row home.</summary>
    public IEnumerator<Wait> SlideStep()
    {
        if (layout is not { } row || scrollCurve is not { } curve || row.ChildCount == 0)
            yield break;

        var width = row.Rect.Width;
        var first = row.GetChild(0);
        for (var time = 0f; time < scrollDuration; time += Time.Delta)
        {
            row.LocalPosition = new Vector3(-width * curve.Evaluate(time / scrollDuration), 0f, 0f);
            yield return Wait.NextFrame;
        }
        first.MakeLastSibling();
        row.LocalPosition = Vector3.Zero;
    }
}

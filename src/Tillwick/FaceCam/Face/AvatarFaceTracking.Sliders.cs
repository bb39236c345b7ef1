/*
 * Mirrors the coefficients in blendsFloat on sliders, or lets the sliders overwrite them.
 * RefreshSliders runs after OnFaceData has copied a record in, so a value taken from a slider
 * replaces the record's before the face reads it. A slider is spawned the first time its name
 * turns up and is then kept in blendsSlider for later records.
 */
namespace Tillwick.FaceCam.Face;

public partial class AvatarFaceTracking
{
    private const float SliderSpacing = 20f;
    private const float SliderAtZero = 0.00001f;
    private static readonly Vector3 SlidersAway = new(10000f, 10000f, 10000f);

    /// <summary>The developer's sliders, one for each coefficient, in three columns: left names, right names, others.</summary>
    [Authored]
    public Transform? slidersRoot;

    /// <summary>
    /// Indexed by SliderColumn. Each entry is the lowest slider of its column so far, since
    /// RefreshSlider puts every new copy in its place.
    /// </summary>
    [Authored]
    public List<Slider> baseSliders = [];

    [Authored]
    public bool updateSliders;

    /// <summary>With this, the sliders drive the face in place of the records.</summary>
    [Authored]
    public bool slidersAsDataSource;

    public Dictionary<string, Slider> blendsSlider { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Filled together with blendsSlider, so a name in one is in both; the value is null where the
    /// copy has no image at "Track/Handle".
    /// </summary>
    public Dictionary<string, Image?> blendsSliderHandle { get; } = new(StringComparer.Ordinal);

    private readonly List<string> m_SliderNames = [];

    private void StartSliders()
    {
        if (!slidersRoot.IsAlive)
            updateSliders = false;
    }

    /// <summary>The column of a coefficient's slider: 2 for a right-hand name, 0 for a left-hand one, 1 for others.</summary>
    public static int SliderColumn(string name) =>
        name.EndsWith("Right", StringComparison.Ordinal) || name.EndsWith("_R", StringComparison.Ordinal) ? 2
        : name.EndsWith("Left", StringComparison.Ordinal) || name.EndsWith("_L", StringComparison.Ordinal) ? 0
        : 1;

    private void RefreshSliders()
    {
        if (!updateSliders && !slidersAsDataSource)
            return;
        // Sorting makes sliders that first appear in the same record stack in ordinal name order,
        // whatever order the dictionary gives.
        m_SliderNames.Clear();
        m_SliderNames.AddRange(blendsFloat.Keys);
        m_SliderNames.Sort(StringComparer.Ordinal);
        foreach (var name in m_SliderNames)
            RefreshSlider(name, blendsFloat[name]);
    }

    private void RefreshSlider(string name, float value)
    {
        if (!blendsSlider.TryGetValue(name, out var slider))
        {
            var column = SliderColumn(name);
            // Without a live slider to copy, the coefficient gets none and keeps the record's
            // value, even when sliders are the source.
            if (column >= baseSliders.Count || !baseSliders[column].IsAlive)
                return;
            var below = baseSliders[column];
            var copy = below.SceneObject.Spawn(below.Transform.Parent);
            copy.Transform.LocalPosition = below.Transform.LocalPosition - new Vector3(0f, SliderSpacing, 0f);
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.Name = "Slider " + name;
            if (copy.GetInChildren<IText>() is { } label)
                label.Text = name;
            slider = copy.Require<Slider>();
            blendsSlider[name] = slider;
            blendsSliderHandle[name] = copy.Transform.Find("Track/Handle")?.SceneObject.Get<Image>();
            // The next copy hangs from this one: from a base at y 0 the first lands at -20, the
            // second at -40.
            baseSliders[column] = slider;
        }

        if (slidersAsDataSource)
            blendsFloat[name] = slider.Value;
        else
            slider.SetSilently(value);
        var shown = slidersAsDataSource ? slider.Value : value;
        // A value of 0 gives hue 0 at half brightness, 1 gives hue 1/3 at full brightness.
        if (blendsSliderHandle[name] is { } handle)
            handle.Color = Color.FromHsv(shown / 3f, 1f, 0.5f + 0.5f * shown);
    }

    /// <summary>Moves the sliders out of sight or back.</summary>
    public void ToggleSliders()
    {
        if (!slidersRoot.IsAlive || (!updateSliders && !slidersAsDataSource))
            return;
        // Only a root at its parent's origin is sent away; from anywhere else it goes to the
        // origin.
        slidersRoot!.LocalPosition = slidersRoot.LocalPosition.Length() < SliderAtZero ? SlidersAway : Vector3.Zero;
    }
}

namespace Tillwick.KidHome.Carousel;

/// <summary>
/// A radial download progress: copies of one ring section, turned round three quarters of a circle, that show one by
/// one as the download goes on.
/// </summary>
public sealed class KidsideVideoDownloading : Component
{
    private const float RingDegrees = 270f;
    private const float Deg = MathF.PI / 180f;

    [Authored]
    public SceneObject fillSectionTemplate = null!;

    [Authored]
    public float separationAngle = 30f;

    private SceneObject[]? fillSections;

    public int SectionCount => fillSections?.Length ?? 0;

    /// <summary>Whole sections of the angle that fit in three quarters of a turn, and one more for a part left over.</summary>
    public static int SectionsFor(float separationAngle)
    {
        if (separationAngle <= 0f)
            return 1;

        float sections = RingDegrees / separationAngle;
        int whole = (int)MathF.Floor(sections);
        return sections > whole ? whole + 1 : whole;
    }

    /// <summary>Section <paramref name="index"/> of <paramref name="count"/> shows once the progress reaches its share.</summary>
    public static bool IsSectionShown(int index, int count, float progress) =>
        progress > 0f && progress >= index / (float)count;

    protected override void OnStart()
    {
        int count = SectionsFor(separationAngle);
        var parent = fillSectionTemplate.Transform.Parent;
        var scale = fillSectionTemplate.Transform.LocalScale;
        fillSections = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            var section = fillSectionTemplate.Spawn(parent);
            section.Name = fillSectionTemplate.Name + i;
            section.Transform.LocalPosition = Vector3.Zero;
            section.Transform.LocalScale = scale;
            section.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -i * separationAngle * Deg);
            section.SetActive(false);
            fillSections[i] = section;
        }
        fillSectionTemplate.SetActive(false);
    }

    public void SetProgress(float progress)
    {
        if (fillSections is null)
            return;

        for (int i = 0; i < fillSections.Length; i++)
        {
            bool shown = IsSectionShown(i, fillSections.Length, progress);
            if (fillSections[i].ActiveSelf != shown)
                fillSections[i].SetActive(shown);
        }
    }
}

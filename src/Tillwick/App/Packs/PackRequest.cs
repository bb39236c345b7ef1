using MardoviUtils;

namespace Tillwick.App.Packs;

/// <summary>One retrieval from the pack delivery. Packs lie beside the program; the developer settings can make one act remote.</summary>
public sealed class PackRequest
{
    private const float StallPoint = 0.3f;

    private static readonly HashSet<string> s_Downloaded = [];

    private readonly string m_Tag;
    private readonly int m_StartFrame = Time.Frame;
    private float m_StartTime = Time.UnscaledNow;

    public PackRequest(string tag)
    {
        m_Tag = tag;
        IsWaitingForWifi = !IsPresent(tag) && Settings.packsWaitingForWifi.Contains(tag);
    }

    public bool IsWaitingForWifi { get; private set; }

    /// <summary>A request never ends in the frame in which it was made.</summary>
    public bool IsDone => Time.Frame > m_StartFrame && Progress >= 1f;

    public float Progress =>
        IsPresent(m_Tag) ? 1f
        : IsWaitingForWifi ? 0f
        : MathF.Min(
            (Time.UnscaledNow - m_StartTime) / Settings.packSeconds,
            Settings.stalledPacks.Contains(m_Tag) ? StallPoint : 1f
        );

    private static DeveloperSettings Settings => DeveloperSettings.Current;

    public static bool IsPresent(string tag) => !Settings.absentPacks.Contains(tag) || s_Downloaded.Contains(tag);

    public void AllowCellularData() => (IsWaitingForWifi, m_StartTime) = (false, Time.UnscaledNow);

    /// <summary>The bundle of a finished request, or null when the delivery has no such pack.</summary>
    public AssetBundle? Open()
    {
        if (Settings.missingPacks.Contains(m_Tag) || Assets.Find<Pack>(m_Tag) is not { } pack)
            return null;

        s_Downloaded.Add(m_Tag);
        return AssetBundle.Open(pack);
    }
}

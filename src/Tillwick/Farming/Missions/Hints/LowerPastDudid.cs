using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>
/// Lowers a place of the HUD under Dudid while the camera is kept in one of some areas and he stands under the place,
/// unless it would then cover the hero. The forest's view, kept at its upper edge, puts the magpie just below the top
/// bar: a hint there would cover him.
/// </summary>
public sealed class LowerPastDudid : UIComponent
{
    // Less than this of a canvas unit is not worth moving the place for.
    private const float Settled = 0.5f;

    // How often, in seconds of real time, a Dudid who is not there is looked for.
    private const float SearchSeconds = 1f;

    // As far round the hero as the hint's own test of him reaches, in world units.
    private static readonly Vector3 HeroExtent = new(1f, 1f, 0f);

    [Authored]
    private CameraConstraintsID[] m_Areas = [];

    /// <summary>The room left between Dudid's feet and the top of the place, in canvas units.</summary>
    [Authored]
    private float m_Gap = 6f;

    private FarmingWorldRoamingDudid? m_Dudid;
    private Renderer[] m_Art = [];
    private float m_Lowered;
    private float m_NextSearch;

    protected override void OnUpdate()
    {
        var area = GameplayCameraControls.GetInstance()?.CurrentConstraints;
        var wanted = area is not null && Array.IndexOf(m_Areas, area.ConstraintsID) >= 0 ? DropToClear() : 0f;
        if (MathF.Abs(wanted - m_Lowered) < Settled)
            return;

        UIRect.AnchoredPosition += new Vector2(0f, m_Lowered - wanted);
        m_Lowered = wanted;
    }

    /// <summary>The drop, in canvas units, that stands the place's top just under Dudid's feet, or none.</summary>
    private float DropToClear()
    {
        if (FindDudid() is not { } art || Camera.Main is not { } camera)
            return 0f;

        // The art stands tilted towards the camera, so each piece's corners are seen apart.
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var renderer in art)
        {
            if (!renderer.Enabled)
                continue;

            var (from, to) = (
                UIRect.ProjectWorldPoint(renderer.Bounds.Min, camera),
                UIRect.ProjectWorldPoint(renderer.Bounds.Max, camera)
            );
            (low, high) = (Vector2.Min(low, Vector2.Min(from, to)), Vector2.Max(high, Vector2.Max(from, to)));
        }
        if (low.X > high.X)
            return 0f;

        var figure = Rect.FromCorners(low, high);

        // The place's own space goes down with the drop already given: where it would stand without one.
        var place = UIRect.Rect;
        var (bottom, top) = (place.Y + m_Lowered, place.YMax + m_Lowered);
        if (!Overlaps(figure, place.X, place.XMax, bottom, top))
            return 0f;

        var drop = top - figure.Y + m_Gap;
        return CoversHero(camera, place.X, place.XMax, bottom - drop, top - drop) ? 0f : drop;
    }

    private bool CoversHero(Camera camera, float left, float right, float bottom, float top)
    {
        if (TillwickCharacterController.Instance.OrNull is not { } hero)
            return false;

        var position = hero.Transform.Position;
        var seen = Rect.FromCorners(
            UIRect.ProjectWorldPoint(position - HeroExtent, camera),
            UIRect.ProjectWorldPoint(position + HeroExtent, camera)
        );
        return Overlaps(seen, left, right, bottom, top);
    }

    private static bool Overlaps(Rect rect, float left, float right, float bottom, float top) =>
        rect.X < right && rect.XMax > left && rect.Y < top && rect.YMax > bottom;

    private Renderer[]? FindDudid()
    {
        if (!m_Dudid.IsAlive && Time.UnscaledNow >= m_NextSearch)
        {
            m_NextSearch = Time.UnscaledNow + SearchSeconds;
            m_Dudid = Stage.Find<FarmingWorldRoamingDudid>();
            m_Art = Array.FindAll(
                m_Dudid?.GetAllInChildren<Renderer>() ?? [],
                static renderer => renderer.SortingLayer != SortingLayer.Shadows
            );
        }

        return m_Dudid is { SceneObject.IsActive: true } && m_Art.Length > 0 ? m_Art : null;
    }
}

using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>
/// Fades the crops that stand between the camera and the hero, so that he is never lost in a tall field but for his
/// hat. Only the few cells just in front of him are looked at, however large the field.
/// </summary>
public sealed class CropSeethrough : FarmingBehaviour
{
    /// <summary>How far to either side of a crop, and how far behind it, the hero counts as hidden by it.</summary>
    [Authored]
    private Vector2 m_Reach = new(0.8f, 2f);

    /// <summary>How near behind a crop he may stand before it hides anything of him: its leaves reach his feet.</summary>
    [Authored]
    private float m_NearEdge = 0.25f;

    [Authored]
    private float m_FadeAlpha = 0.4f;

    /// <summary>The share of opacity gained or lost in a second.</summary>
    [Authored]
    private float m_FadeSpeed = 4f;

    private readonly List<CropStreamableArt> m_Faded = new(16);

    /// <summary>The crops being faded, or coming back, at this moment.</summary>
    public IReadOnlyList<CropStreamableArt> Faded => m_Faded;

    protected override void OnLateUpdate()
    {
        if (TillwickCharacterController.Instance is { } hero && FarmingWorld.GetInstance() is not null)
            FindCropsInFront(hero.Transform.Position.XY);
        StepFades();
    }

    private void FindCropsInFront(Vector2 hero)
    {
        var from = World.WorldToCellCoord(new Vector2(hero.X - m_Reach.X, hero.Y - m_Reach.Y));
        var to = World.WorldToCellCoord(new Vector2(hero.X + m_Reach.X, hero.Y - m_NearEdge));
        for (var y = from.Y; y <= to.Y; y++)
        {
            for (var x = from.X; x <= to.X; x++)
            {
                if (World.GetCell(new Vector2Int(x, y))?.AttachedCrop?.Art is not { HasOwnSeethrough: false } art)
                    continue;

                var offset = hero - art.Transform.Position.XY;
                if (MathF.Abs(offset.X) >= m_Reach.X || offset.Y <= m_NearEdge || offset.Y >= m_Reach.Y)
                    continue;

                // Only a crop out of the list has no frame.
                if (art.VeilWantedFrame < 0)
                    m_Faded.Add(art);
                art.VeilWantedFrame = Time.Frame;
            }
        }
    }

    private void StepFades()
    {
        var step = m_FadeSpeed * Time.UnscaledDelta;
        for (var i = m_Faded.Count - 1; i >= 0; i--)
        {
            var art = m_Faded[i];
            if (!art.IsAlive)
            {
                m_Faded.RemoveAt(i);
                continue;
            }

            var target = art.VeilWantedFrame == Time.Frame ? m_FadeAlpha : 1f;
            art.SetVeil(Scalar.MoveTowards(art.Veil, target, step));
            if (art.Veil == 1f)
            {
                art.VeilWantedFrame = -1;
                m_Faded.RemoveAt(i);
            }
        }
    }
}

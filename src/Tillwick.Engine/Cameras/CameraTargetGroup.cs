/*
 * Measures one box round the group's members, for a virtual camera to frame. Weigh runs first and
 * gives the weighted mean and the largest weight; TryMeasure then grows the box outwards from that
 * mean. Both loops skip the same members, those without a target or a positive weight, so such a
 * member moves neither the mean nor the box.
 */
namespace Tillwick.Engine.Cameras;

/// <summary>Several targets that a virtual camera which follows this object keeps in the picture together.</summary>
public sealed class CameraTargetGroup : Component
{
    [Authored]
    public List<CameraTarget> Targets { get; private set; } = [];

    public void Add(Transform target, float weight = 1f, float radius = 0f) =>
        Targets.Add(
            new CameraTarget
            {
                Target = target,
                Weight = weight,
                Radius = radius,
            }
        );

    public void Remove(Transform target) => Targets.RemoveAll(member => member.Target == target);

    /// <summary>The box round all members, each drawn towards their mean the lighter it is.</summary>
    internal bool TryMeasure(out Vector3 centre, out Vector2 halfSize)
    {
        (centre, halfSize) = (default, default);
        (Vector3 mean, float heaviest) = Weigh();
        // With no usable member the mean is zero divided by zero, so it must not be read.
        if (heaviest <= 0f)
            return false;

        (Vector3 min, Vector3 max) = (mean, mean);
        foreach (CameraTarget member in Targets)
        {
            if (member.Weight <= 0f || member.Target.OrNull is not { } target)
                continue;

            // The heaviest member has a share of 1 and counts in full; with weights of 2 and 1,
            // the lighter one is drawn halfway to the mean and its radius is halved.
            float share = member.Weight / heaviest;
            Vector3 point = Vector3.Lerp(mean, target.Position, share);
            var reach = new Vector3(member.Radius * share);
            (min, max) = (Vector3.Min(min, point - reach), Vector3.Max(max, point + reach));
        }

        (centre, halfSize) = ((min + max) / 2f, (max - min).XY / 2f);
        return true;
    }

    private (Vector3 Mean, float Heaviest) Weigh()
    {
        Vector3 sum = Vector3.Zero;
        (float total, float heaviest) = (0f, 0f);
        foreach (CameraTarget member in Targets)
        {
            if (member.Weight <= 0f || member.Target.OrNull is not { } target)
                continue;

            sum += target.Position * member.Weight;
            total += member.Weight;
            heaviest = Math.Max(heaviest, member.Weight);
        }

        return (sum / total, heaviest);
    }
}

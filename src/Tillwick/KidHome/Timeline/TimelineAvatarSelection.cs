namespace Tillwick.KidHome.Timeline;

/// <summary>
/// Picks which of the feed's avatars may show: the given number nearest the view, ties going to the earlier in the
/// list. Every spawner gets an answer, also one at distance 0 or at the same distance as another.
/// </summary>
public static class TimelineAvatarSelection
{
    /// <summary>Fills <paramref name="shown"/> with one answer per distance; <paramref name="order"/> is working room.</summary>
    public static void Nearest(IReadOnlyList<float> sqrDistances, int maxVisible, List<int> order, List<bool> shown)
    {
        order.Clear();
        shown.Clear();
        for (var i = 0; i < sqrDistances.Count; i++)
        {
            shown.Add(false);
            // Insertion keeps equal distances in list order, and allocates nothing once the lists have grown.
            var at = order.Count;
            while (at > 0 && sqrDistances[order[at - 1]] > sqrDistances[i])
                at--;
            order.Insert(at, i);
        }
        for (var rank = 0; rank < order.Count && rank < maxVisible; rank++)
            shown[order[rank]] = true;
    }
}

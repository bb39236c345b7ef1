namespace Tillwick.KidHome.Carousel;

/// <summary>The arithmetic of a ring whose turn is one number: element i stands in front when the value is i.</summary>
public static class CarouselRing
{
    /// <summary>The slots a ring of <paramref name="elements"/> uses: an odd count, within the slots there are.</summary>
    public static int SlotsCount(int elements, int availableSlots)
    {
        int odd = elements % 2 == 0 ? elements + 1 : elements;
        return Math.Clamp(odd, 1, Math.Max(1, availableSlots));
    }

    /// <summary>The non-negative remainder of a value round a ring of <paramref name="count"/>.</summary>
    public static float Wrap(float value, int count)
    {
        float a = value % count;
        return a < 0f ? a + count : a;
    }

    /// <summary>The element's signed distance from the front, in slots, folded into the slots from min to max.</summary>
    public static float DistanceToCenter(int elementIndex, float value, int count, int min, int max)
    {
        float a = Wrap(value, count);
        float b = elementIndex - a;
        if (MathF.Abs(b) > MathF.Abs(b - count))
            b -= count;
        if (b > max)
            b -= count;
        if (b < min)
            b += count;
        return b;
    }

    /// <summary>The element in front at a value, also for negative values.</summary>
    public static int FrontIndex(float value, int count)
    {
        if (count <= 0)
            return -1;

        float r = value % count;
        int truncated = (int)r;
        return value < 0f && truncated != 0 ? truncated + count : truncated;
    }

    /// <summary>Halves go to the even neighbour, as the ring's snap does.</summary>
    public static float Snap(float value) => MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Where a turn to element <paramref name="target"/> ends: the shorter way round, ties going forward.</summary>
    public static float GoToTarget(float value, int target, int count)
    {
        float a = Wrap(value, count);
        float forward = target - a;
        if (forward < 0f)
            forward += count;
        float backward = target - a;
        if (backward > 0f)
            backward -= count;
        return Snap(MathF.Abs(forward) > MathF.Abs(backward) ? a + backward : a + forward);
    }

    /// <summary>A rate from a change over a time; within one frame the time is 0 and the previous rate stands.</summary>
    public static float Rate(float change, float seconds, float previous) =>
        seconds > 0f && float.IsFinite(change / seconds) ? change / seconds : previous;
}

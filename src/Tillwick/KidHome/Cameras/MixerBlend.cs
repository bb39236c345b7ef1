namespace Tillwick.KidHome.Cameras;

/// <summary>The arithmetic of the home's area cameras, laid along one line: camera i stands at position i.</summary>
public static class MixerBlend
{
    /// <summary>Each camera's share: the two on either side of the position split it; outside the line it fades.</summary>
    public static float Weight(int camera, float blend) => 1f - MathF.Min(MathF.Abs(camera - blend), 1f);

    /// <summary>The area current at a position: the nearest camera, halves to the even one.</summary>
    public static int CurrentIndex(float blend) => (int)MathF.Round(blend, MidpointRounding.ToEven);

    /// <summary>
    /// Where a release eases to: a second ahead at the drag's speed, kept on the line and within one area of where
    /// the press began; the heaviest camera there, the lower one on a tie.
    /// </summary>
    public static int ReleaseTarget(float normalizedBlend, float velocity, int blendEdge, int pressStartIndex)
    {
        float p = Math.Clamp(normalizedBlend + velocity, 0f, 1f) * blendEdge;
        p = Math.Clamp(p, pressStartIndex - 1, pressStartIndex + 1);
        int best = -1;
        float bestWeight = 0f;
        for (int i = 0; i <= blendEdge; i++)
        {
            float weight = Weight(i, p);
            if (weight > bestWeight)
            {
                best = i;
                bestWeight = weight;
            }
        }
        return best < 0 ? Math.Clamp(CurrentIndex(p), 0, blendEdge) : best;
    }

    /// <summary>The smoothed speed after a frame; a frame of no time leaves it as it was.</summary>
    public static float SmoothVelocity(float velocity, float moved, float dt, float rate) =>
        dt > 0f ? velocity + (moved / dt - velocity) * Math.Clamp(dt * rate, 0f, 1f) : velocity;
}

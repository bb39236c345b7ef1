/*
 * Folds the children's views into one running mean, pairing each weight with the child at the same
 * index.
 */
namespace Tillwick.Engine.Cameras;

/// <summary>Shows the weighted mean of its child cameras; the weights need not add up to 1.</summary>
public sealed class MixingCamera : CameraMixer
{
    [Authored]
    private List<float> m_Weights = [1f];

    public float GetWeight(int child) => child < m_Weights.Count ? m_Weights[child] : 0f;

    public void SetWeight(int child, float weight)
    {
        while (m_Weights.Count <= child)
            m_Weights.Add(0f);

        m_Weights[child] = weight;
    }

    internal override CameraView View(float aspect)
    {
        CameraView mean = base.View(aspect);
        float total = 0f;
        for (int i = 0; i < Cameras.Length; i++)
        {
            float weight = GetWeight(i);
            if (weight <= 0f)
                continue;

            total += weight;
            // Each child enters by its part of the total so far: weights of 1, 1 and 2 give steps
            // of 1, 1/2 and 1/2, so the first replaces the base view.
            mean = CameraView.Lerp(mean, Cameras[i].View(aspect), weight / total);
        }

        return mean;
    }
}

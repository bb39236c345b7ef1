using System.Numerics;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>
/// Quads that stay the same from frame to frame, kept on the device in one buffer, in slots that their owners reserve,
/// and drawn straight from it: runs of them that share a texture go to the device as one call.
/// </summary>
internal sealed class KeptQuads(GraphicsDevice device)
{
    private const int FewestVertices = GraphicsDevice.QuadsPerDraw * 4;

    // A slot has room for a few more quads than it was reserved for, so that a tile or two more seldom moves it.
    private const int SlotStep = 64;

    private readonly uint m_Buffer = device.CreateKeptBuffer();
    private int m_Capacity;
    private int m_Used;
    private int m_Live;

    // The ranges waiting to be drawn, all from one texture.
    private Texture? m_Texture;
    private int[] m_FirstVertices = new int[64];
    private int[] m_IndexCounts = new int[64];
    private int m_RangeCount;

    ~KeptQuads() => device.AbandonedBuffers.Enqueue(m_Buffer);

    /// <summary>Rises whenever the slots are given up, after which each must be reserved and written again.</summary>
    public int Generation { get; private set; } = 1;

    /// <summary>A slot with room for the vertices, at least, given up by one of this generation if it is held.</summary>
    public (int First, int Size) Reserve(Batch batch, int vertices, int generation, int held)
    {
        if (generation == Generation)
            m_Live -= held;

        var size = (vertices + SlotStep - 1) / SlotStep * SlotStep;
        if (m_Used + size > m_Capacity)
        {
            // The ranges waiting read from the slots as they are; the new storage starts empty.
            Send(batch);
            var needed = Math.Max(FewestVertices, (int)BitOperations.RoundUpToPowerOf2((uint)(2 * (m_Live + size))));
            m_Capacity = Math.Max(m_Capacity, needed);
            device.ReplaceKeptStorage(m_Buffer, m_Capacity);
            Forget();
        }

        m_Used += size;
        m_Live += size;
        return (m_Used - size, size);
    }

    public void Write(int first, ReadOnlySpan<Vertex> corners) => device.WriteKept(m_Buffer, first, corners);

    /// <summary>Gives up every slot.</summary>
    public void Forget()
    {
        (m_Used, m_Live) = (0, 0);
        Generation++;
    }

    /// <summary>Draws quads from a slot after those already asked for, sending those first if they differ in texture.</summary>
    public void Draw(Batch batch, Texture texture, int firstVertex, int quads)
    {
        if (texture != m_Texture)
        {
            Send(batch);
            m_Texture = texture;
        }

        if (
            m_RangeCount > 0
            && m_FirstVertices[m_RangeCount - 1] + m_IndexCounts[m_RangeCount - 1] / 6 * 4 == firstVertex
        )
        {
            // Straight on from the last range: the shared indices reach as far as one call of the batch does.
            var joined = m_IndexCounts[m_RangeCount - 1] / 6 + quads;
            if (joined <= GraphicsDevice.QuadsPerDraw)
            {
                m_IndexCounts[m_RangeCount - 1] = joined * 6;
                return;
            }
        }

        if (m_RangeCount == m_FirstVertices.Length)
        {
            Array.Resize(ref m_FirstVertices, m_RangeCount * 2);
            Array.Resize(ref m_IndexCounts, m_RangeCount * 2);
        }
        (m_FirstVertices[m_RangeCount], m_IndexCounts[m_RangeCount]) = (firstVertex, quads * 6);
        m_RangeCount++;
    }

    /// <summary>Draws the ranges asked for.</summary>
    public void Send(Batch batch)
    {
        if (m_RangeCount == 0)
            return;

        batch.PutKept(
            m_Texture!,
            m_Buffer,
            m_FirstVertices.AsSpan(0, m_RangeCount),
            m_IndexCounts.AsSpan(0, m_RangeCount)
        );
        m_RangeCount = 0;
        m_Texture = null;
    }
}

namespace Tillwick.Engine.Rendering;

/// <summary>A renderer that also works inside a canvas, which then sorts, fades and clips it like a graphic.</summary>
public abstract class EffectRenderer : Renderer
{
    // Whether a host is above it is kept, as looking means reading every component up the tree: it holds until the
    // object or one above it changes parent, or a host somewhere comes, goes or is switched.
    private static int s_HostEpoch;
    private int m_HostEpoch = -1;
    private bool m_IsHosted;

    /// <summary>Whether a host above it draws it, rather than the cameras.</summary>
    internal bool IsHosted
    {
        get
        {
            if (m_HostEpoch != s_HostEpoch)
                (m_IsHosted, m_HostEpoch) = (GetInParents<IEffectHost>() is not null, s_HostEpoch);
            return m_IsHosted;
        }
    }

    /// <summary>Told by a host when it wakes, is switched on or off, or is destroyed.</summary>
    internal static void TellHostsChanged() => s_HostEpoch++;

    internal void DrawHosted(Batch batch, float alpha)
    {
        batch.Transform = Transform.LocalToWorld;
        batch.Material = Material;
        batch.Values = null;
        batch.Tint = Color.White.WithAlpha(alpha);
        DrawEffect(batch);
    }

    internal abstract void DrawEffect(Batch batch);

    protected sealed override void Draw(Batch batch)
    {
        if (!IsHosted)
            DrawEffect(batch);
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        m_HostEpoch = -1;
    }
}

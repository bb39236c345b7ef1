namespace Tillwick.Farming.Cutscenes.Props;

/// <summary>One object of a <see cref="SpriteProxy"/>'s tree and the copy that is drawn in its place.</summary>
public sealed class SpriteProxyLink
{
    private readonly SpriteRenderer? m_SourceRenderer;
    private readonly SpriteRenderer? m_TargetRenderer;

    public SpriteProxyLink(Transform source, Transform? parent)
    {
        Source = source;
        Target = new SceneObject($"{source.Name}_Proxy", parent) { Layer = source.SceneObject.Layer }.Transform;
        m_SourceRenderer = source.Get<SpriteRenderer>();
        m_TargetRenderer = m_SourceRenderer is null ? null : Target.SceneObject.Add<SpriteRenderer>();
        m_TargetRenderer?.Material = m_SourceRenderer!.Material;
    }

    public Transform Source { get; }
    public Transform Target { get; }

    public void Mirror(bool isTop)
    {
        if (isTop)
            (Target.Position, Target.Rotation) = (Source.Position, Source.Rotation);
        else
            (Target.LocalPosition, Target.LocalRotation, Target.LocalScale) = (
                Source.LocalPosition,
                Source.LocalRotation,
                Source.LocalScale
            );

        if ((m_SourceRenderer, m_TargetRenderer) is not ({ } from, { } to))
            return;

        // Clips hide a piece by its object, so the source's own switch is free to keep it from being drawn twice.
        from.Enabled = false;
        to.Enabled = from.SceneObject.IsActive;
        (to.Sprite, to.Color, to.FlipX, to.FlipY) = (from.Sprite, from.Color, from.FlipX, from.FlipY);
        (to.SortingOrder, to.SortingLayer) = (from.SortingOrder, from.SortingLayer);
    }

    public void HandBack() => m_SourceRenderer.OrNull?.Enabled = true;
}

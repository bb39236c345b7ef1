namespace Tillwick.Engine.Rendering;

/// <summary>A renderer that also works inside a canvas, which then sorts, fades and clips it like a graphic.</summary>
public abstract class EffectRenderer : Renderer
{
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
        if (GetInParents<IEffectHost>() is null)
            DrawEffect(batch);
    }
}

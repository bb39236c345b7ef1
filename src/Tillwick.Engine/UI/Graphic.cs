namespace Tillwick.Engine.UI;

/// <summary>The base of everything a canvas draws. Override <see cref="BuildMesh"/>, or <see cref="Draw"/> itself.</summary>
public abstract class Graphic : UIComponent, IRectListener
{
    private UIMesh? m_Mesh;
    private bool m_IsMeshCurrent;
    private Color m_FadeFrom = Color.White;
    private Color m_FadeTo = Color.White;
    private float m_FadeStart;
    private float m_FadeDuration;

    [Authored]
    public Color Color
    {
        get;
        set => SetMeshValue(ref field, value);
    } = Color.White;

    [Authored]
    public Material? Material { get; set; }

    /// <summary>
    /// Shader values for this graphic alone, for a material that reads more than its colour. Neighbours with equal
    /// values are still drawn together.
    /// </summary>
    public ShaderValues Values => m_Values ??= new ShaderValues();

    private ShaderValues? m_Values;

    /// <summary>Pointers stop at this graphic and do not reach what lies behind it.</summary>
    [Authored]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>Widens the area that catches pointers.</summary>
    [Authored]
    public Edges CatchMargin { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Multiplies <see cref="Color"/> when drawing; this is what cross-fades change.</summary>
    public Color Tint
    {
        get
        {
            var progress = m_FadeDuration > 0f ? (Time.UnscaledNow - m_FadeStart) / m_FadeDuration : 1f;
            return progress >= 1f ? m_FadeTo : Color.Lerp(m_FadeFrom, m_FadeTo, progress);
        }
        set => CrossFadeColor(value, 0f);
    }

    public Canvas? Canvas => GetInParents<Canvas>();

    /// <summary>Fades the tint over real seconds.</summary>
    public void CrossFadeColor(Color target, float seconds, bool includeAlpha = true)
    {
        m_FadeFrom = Tint;
        m_FadeTo = includeAlpha ? target : target with { A = m_FadeTo.A };
        m_FadeStart = Time.UnscaledNow;
        m_FadeDuration = seconds;
    }

    public void CrossFadeAlpha(float alpha, float seconds) => CrossFadeColor(m_FadeTo with { A = alpha }, seconds);

    /// <summary>Has <see cref="BuildMesh"/> run again before the next drawing.</summary>
    public void MarkMeshDirty() => m_IsMeshCurrent = false;

    public virtual void OnRectChanged() => MarkMeshDirty();

    /// <summary>Whether a pointer at this local point is on the graphic.</summary>
    public virtual bool Catches(Vector2 localPoint)
    {
        var rect = UIRect.Rect;
        return new Rect(rect.Min - CatchMargin.Min, rect.Size + CatchMargin.Total).Contains(localPoint);
    }

    internal void Render(Batch batch, float alpha)
    {
        var tint = Tint;
        tint = tint with { A = tint.A * alpha };
        if (tint.A <= 0f)
            return;

        batch.Transform = Transform.LocalToWorld;
        batch.Material = Material;
        batch.Values = m_Values;
        batch.Tint = tint;
        Draw(batch);
    }

    /// <summary>Fills an empty mesh with untextured shapes in the rectangle's local space.</summary>
    protected virtual void BuildMesh(UIMesh mesh) => mesh.AddRect(UIRect.Rect, Color);

    /// <summary>Draws in local space; the batch already has the transform, the material and the tint.</summary>
    protected virtual void Draw(Batch batch)
    {
        m_Mesh ??= new();
        if (!m_IsMeshCurrent)
        {
            m_IsMeshCurrent = true;
            m_Mesh.Clear();
            BuildMesh(m_Mesh);
        }
        batch.Texture = null;
        batch.Quads(m_Mesh.Vertices);
    }

    protected override void OnEnable()
    {
        MarkMeshDirty();
        if (this is ILayoutElement)
            MarkLayoutDirty();
    }

    protected override void OnDisable()
    {
        if (this is ILayoutElement)
            MarkLayoutDirty();
    }

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void SetMeshValue<T>(ref T store, T value)
    {
        if (Replace(ref store, value))
            MarkMeshDirty();
    }
}

namespace Tillwick.Engine.Rendering;

/// <summary>An unseen shape that renderers show inside or outside of. In a sorting group it holds there only.</summary>
public sealed class SpriteMask : Component
{
    private static readonly ShaderProperty s_Cutoff = "_Cutoff";

    private readonly ShaderValues m_Values = new();
    private SortingGroup? m_Group;

    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>The least alpha that belongs to the shape.</summary>
    [Authored]
    public float Cutoff { get; set; } = 0.5f;

    internal static List<SpriteMask> All { get; } = [];

    internal void FindGroup() => m_Group = SortingGroup.Around(Transform);

    internal bool Reaches(Renderer renderer)
    {
        var group = renderer.Group;
        while (group is not null && group != m_Group)
            group = group.Outer;
        return group == m_Group;
    }

    internal void Emit(Batch batch)
    {
        if (Sprite is null)
            return;

        m_Values.SetFloat(s_Cutoff, Cutoff);
        batch.BeginItem(Transform.LocalToWorld, Material.Default, m_Values);
        batch.Sprite(Sprite, Color.White);
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}

namespace Tillwick.Engine.Sounds;

/// <summary>The name of a sound event. The default, like the empty name, stands for no sound.</summary>
public readonly record struct SoundId : IContentValue<SoundId>
{
    private readonly string? m_Name;

    public SoundId(string? name) => m_Name = name is "" ? null : name;

    public string Name => m_Name ?? "";
    public bool IsValid => m_Name is not null;

    public static implicit operator SoundId(string? name) => new(name);

    public static SoundId Read(ContentNode node, ContentReader reader) =>
        node.Text is "" || !ContentCheck.IsRunning || Assets.Has<Sound>(node.Text)
            ? new SoundId(node.Text)
            : throw node.Unknown("sound", node.Text, Assets.Names<Sound>());

    public override string ToString() => Name;

    internal Sound? Find() => m_Name is null ? null : Assets.Find<Sound>(m_Name);
}

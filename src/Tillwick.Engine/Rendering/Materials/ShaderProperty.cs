using System.Collections.Concurrent;

namespace Tillwick.Engine.Rendering.Materials;

/// <summary>The name of a shader's uniform, looked up once. A string converts to it.</summary>
public readonly record struct ShaderProperty
{
    private static readonly ConcurrentDictionary<string, int> s_Ids = new();
    private static int s_LastId;

    public ShaderProperty(string name) => Id = s_Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref s_LastId));

    public static ShaderProperty MainTexture { get; } = "_MainTex";

    public static ShaderProperty Color { get; } = "_Color";

    internal int Id { get; }

    public static implicit operator ShaderProperty(string name) => new(name);
}

/*
 * Looks up a named value on the object first and globally second; a null name or an unset value
 * gives the type's default.
 */
using System.Runtime.CompilerServices;

namespace Tillwick.Engine.Sounds;

/// <summary>Named values that steer sounds: an object's own value holds over the global one.</summary>
internal sealed class SoundControls<T>
{
    private readonly Dictionary<string, T> m_Global = [];
    /// <summary>
    /// Holds the objects weakly, so values set on one do not keep it alive.
    /// </summary>
    private readonly ConditionalWeakTable<SceneObject, Dictionary<string, T>> m_ByObject = [];

    public void Set(string name, T value, SceneObject? owner) =>
        (owner is null ? m_Global : m_ByObject.GetOrCreateValue(owner))[name] = value;

    public T? Get(string? name, SceneObject? owner)
    {
        if (name is null)
            return default;
        if (owner is not null && m_ByObject.TryGetValue(owner, out var own) && own.TryGetValue(name, out var value))
            return value;
        return m_Global.GetValueOrDefault(name);
    }
}

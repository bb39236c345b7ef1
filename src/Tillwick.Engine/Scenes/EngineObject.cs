namespace Tillwick.Engine.Scenes;

/// <summary>Something with a name and an identity, which may be destroyed while code still refers to it.</summary>
public abstract class EngineObject
{
    private static int s_LastId;

    /// <summary>Never 0, never reused, and rising in the order of creation.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_LastId);

    public virtual string Name { get; set; } = "";

    /// <summary>Where content defines this; unset for what code made.</summary>
    public ContentLocation Origin { get; internal set; }

    internal bool IsDestroyed { get; set; }

    public override string ToString() => Name;

    /// <summary>Lets <c>check</c> report mistakes that a member's type cannot catch.</summary>
    protected virtual void OnCheck(ContentCheck check) { }

    internal void Check(ContentCheck check) => OnCheck(check);
}

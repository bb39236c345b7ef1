namespace Tillwick.Engine.Input;

/// <summary>Picks the bindings of one group. The empty mask matches every binding.</summary>
public readonly record struct BindingMask(string? Group)
{
    public static BindingMask Empty => default;

    /// <summary>A binding that names no group belongs to all of them.</summary>
    public bool Matches(InputBinding binding) => string.IsNullOrEmpty(Group) || binding.IsInGroup(Group);
}

namespace Tillwick.Engine.UI.Layout;

/// <summary>The room that something asks for along one axis; a negative number leaves that part to others.</summary>
/// <param name="Flexible">Its share of the room left over once everything has its preferred size.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = LayoutSize.Unset)
{
    public const float Unset = -1f;

    public static LayoutSize None => new(Unset, Unset);

    /// <summary>This size, with its unset parts taken from another.</summary>
    public LayoutSize Or(LayoutSize other) =>
        new(
            Min < 0f ? other.Min : Min,
            Preferred < 0f ? other.Preferred : Preferred,
            Flexible < 0f ? other.Flexible : Flexible
        );

    public static LayoutSize Max(LayoutSize a, LayoutSize b) =>
        new(MathF.Max(a.Min, b.Min), MathF.Max(a.Preferred, b.Preferred), MathF.Max(a.Flexible, b.Flexible));
}

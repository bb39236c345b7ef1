namespace Tillwick.Toolkit.Pointers;

/// <summary>An axis a drag can be locked to; None locks nothing.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
    W = 3,
    None = 4,
}

namespace Tillwick.Engine.Animation;

/// <summary>The clock that an animator or a director follows.</summary>
public enum AnimatorUpdateMode
{
    Scaled,
    Unscaled,
    Manual,
}

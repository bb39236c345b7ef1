namespace Tillwick.Engine.Animation;

/// <summary>What an animator's parameter holds.</summary>
public enum AnimatorParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}

namespace Tillwick.Bricks.Words;

/// <summary>How rare a sound word is.</summary>
public enum OnomatoType
{
    normal = 0,
    rare = 1,
    epic = 2,
}

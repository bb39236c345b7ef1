namespace Tillwick.Toolkit.Effects;

/// <summary>Where a touch's sparks appear: on the middle of what was touched, or where the finger came down.</summary>
public enum SparkPosition
{
    CENTER_OF_OBJECT = 0,
    TAP_POSITION = 1,
}

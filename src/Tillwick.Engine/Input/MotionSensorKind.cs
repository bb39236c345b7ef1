namespace Tillwick.Engine.Input;

/// <summary>What a <see cref="MotionSensor"/> measures.</summary>
public enum MotionSensorKind
{
    /// <summary>Acceleration in g, gravity included: lying flat with its face up, a device reads about (0, 0, -1).</summary>
    Accelerometer,

    /// <summary>Turning speed in radians a second, around the device's x (right), y (up) and z (towards the player).</summary>
    Gyroscope,
}

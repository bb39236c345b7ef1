namespace Tillwick.FaceCam.Recordings;

/// <summary>One face record of a recording, with its seconds since the recording started.</summary>
public readonly record struct FaceFrame(double Seconds, string Record);

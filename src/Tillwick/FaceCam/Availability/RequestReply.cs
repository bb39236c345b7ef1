namespace Tillwick.FaceCam.Availability;

/// <summary>Hears the camera permission's reply: "1" when it was granted, "2" when not.</summary>
public delegate void RequestReply(string replyStatus);

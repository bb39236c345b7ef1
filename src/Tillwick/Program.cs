using Tillwick;
using Tillwick.FaceCam.Availability;

// The sample tracker is the game's own developer option, so it is taken off before the engine reads the rest.
const string SampleFaces = "--sample-faces";
if (args.Contains(SampleFaces))
{
    FaceTracking.UsesSampleTracker = true;
    args = [.. args.Where(argument => argument != SampleFaces)];
}

return Launcher.Run(GameLaunch.Options, args);

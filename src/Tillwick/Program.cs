using Tillwick;
using Tillwick.FaceCam.Availability;

// The sample tracker and the refused camera are the game's own developer options, so they are taken off before the
// engine reads the rest.
const string SampleFaces = "--sample-faces";
const string RefuseCamera = "--refuse-camera";
FaceTracking.UsesSampleTracker = args.Contains(SampleFaces);
FaceTracking.RefusesCamera = args.Contains(RefuseCamera);
args = [.. args.Where(argument => argument is not (SampleFaces or RefuseCamera))];

return Launcher.Run(GameLaunch.Options, args);

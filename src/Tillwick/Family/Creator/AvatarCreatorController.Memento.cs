namespace Tillwick.Family.Creator;

public sealed partial class AvatarCreatorController
{
    /// <summary>The creator's own record: which version last opened it and the user's face-tracking choice.</summary>
    public sealed class Memento
    {
        public string appVersion = "";
        public bool userFaceTrackPreference;
        public bool userFaceTrackPreferenceSet;
    }
}

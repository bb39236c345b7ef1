namespace Tillwick.Toolkit.Sfx;

/// <summary>One family member's version of a sound: for a kind of member and a gender, or any gender when negative.</summary>
public sealed class SFXMemberVariant
{
    /// <summary>The member kind as the family numbers it (0 kid, 1 adult, ...).</summary>
    public int Kind;

    public int Gender = -1;

    public SoundId Sound;
}

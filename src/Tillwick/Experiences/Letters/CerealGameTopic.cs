using Tillwick.Family.Members;

namespace Tillwick.Experiences.Letters;

/// <summary>One word to spell, and whose avatar appears once it is spelled.</summary>
public sealed class CerealGameTopic
{
    public FamilyMember.Kind kind;
    public string? avatarSeed;
    public int gender;

    /// <summary>Upper-case letters; a blank stands for any character that has no cereal letter.</summary>
    public char[] word = [];
}

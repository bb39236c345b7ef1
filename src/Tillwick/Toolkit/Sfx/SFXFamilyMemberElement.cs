using Tillwick.Family.Members;

namespace Tillwick.Toolkit.Sfx;

/// <summary>A key that stands for a sound in the voice of a member: a grown-up's or a child's, hers, his or neither.</summary>
public sealed class SFXFamilyMemberElement : SFXAbstractElement
{
    [Authored]
    private string[] adultMaleSfx = [];

    [Authored]
    private string[] adultFemaleSfx = [];

    [Authored]
    private string[] adultOtherSfx = [];

    [Authored]
    private string[] kidMaleSfx = [];

    [Authored]
    private string[] kidFemaleSfx = [];

    [Authored]
    private string[] kidOtherSfx = [];

    private string[] chosenList = [];
    private bool keepLast;

    public void PlayFamilySfx(FamilyMember member, bool replay) => PlayFamilySfx(member.kind, member.gender, replay);

    /// <summary>A gender outside 0 to 2 keeps the voice chosen last.</summary>
    public void PlayFamilySfx(FamilyMember.Kind kind, int gender, bool replay)
    {
        bool adult = kind == FamilyMember.Kind.ADULT;
        keepLast = gender is < 0 or > 2;
        chosenList = gender switch
        {
            0 => adult ? adultFemaleSfx : kidFemaleSfx,
            1 => adult ? adultMaleSfx : kidMaleSfx,
            2 => adult ? adultOtherSfx : kidOtherSfx,
            _ => chosenList,
        };
        Play(replay);
    }

    protected override bool HasChoices => keepLast ? finalKey != "" : chosenList.Length > 0;

    protected override string Choose() => keepLast ? finalKey : Rng.Pick(chosenList);
}

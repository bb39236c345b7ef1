/*
 * Gives the avatar a random colour and random head parts from the avatar catalogue. When a shake
 * is complete, CountShake calls SpawnShakeParticles and then SwitchAvatarClothes, which chooses by
 * the game's season. Both kinds of change end in ChangeClothes, where a null season asks the
 * catalogue for parts without naming one.
 */
using Tillwick.App.Config;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;

namespace Tillwick.Experiences.Diorama;

/// <summary>A change of clothes in a puff, drawn from the season's parts in a seasonal diorama.</summary>
public sealed partial class DioramaAvatar
{
    private static readonly AvatarRepository.AvatarPartEnum[] ChangedParts =
    [
        AvatarRepository.AvatarPartEnum.HEAD,
        AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER,
        AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE,
    ];

    public void SpawnShakeParticles()
    {
        // An avatar without art compares as not adult and gets the kid's puff.
        bool adult = GetArt()?.kindOfAvatar == FamilyMember.Kind.ADULT;
        var puff = adult ? shakeAdultParticlesPrefab : shakeKidParticlesPrefab;
        if (puff is null)
            return;
        var copy = puff.Spawn(Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
    }

    public void SwitchAvatarClothes()
    {
        // Without a running game the season counts as Standard, which leads to the random change.
        var season = FamilyDioramaGame.GetInstance()?.SelectedSeason ?? SeasonCategory.Standard;
        if (season != SeasonCategory.Standard)
            SeasonalizeAvatarClothes(season);
        else
            RandomizeAvatarClothes();
    }

    public void SeasonalizeAvatarClothes(SeasonCategory season) => ChangeClothes(season);

    public void RandomizeAvatarClothes() => ChangeClothes(null);

    private void ChangeClothes(SeasonCategory? season)
    {
        if (GetArt() is not { } art || AvatarRepository.GetInstance() is not { } catalogue)
            return;
        var colours = catalogue.GetAvailableColors(AvatarRepository.AvatarPartEnum.BODY);
        if (colours.Count > 0)
        {
            // Picked once for both slots, so that head and body match; with no colours on offer
            // the avatar keeps its own.
            var colour = Rng.Pick(colours);
            art.SwapColor(AvatarRepository.AvatarPartEnum.BODY, colour, null);
            art.SwapColor(AvatarRepository.AvatarPartEnum.HEAD, colour, null);
        }
        int gender = art.GetGender();
        foreach (var slot in ChangedParts)
        {
            IReadOnlyList<AvatarPart>? parts = season is { } s
                ? catalogue.GetAvailableParts(art.kindOfAvatar, gender, slot, false, s)
                : catalogue.GetAvailableParts(art.kindOfAvatar, gender, slot, false);
            // A slot with nothing to offer keeps the part it has, while the other slots still
            // change.
            if (parts is { Count: > 0 })
                art.SwapPart(slot, Rng.Pick(parts));
        }
    }
}

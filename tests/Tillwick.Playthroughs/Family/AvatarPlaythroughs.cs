using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;

namespace Tillwick.Playthroughs.Family;

/// <summary>Stands random adults and kids in a row, whole and at thumbnail size, to be looked at.</summary>
public static class AvatarPlaythroughs
{
    private const int Count = 10;
    private const float Spacing = 1.7f;

    [Playthrough("avatars-lineup", Scene = "AvatarLineUp")]
    public static async Task RandomAdultsAndKidsStandInARow(Player play)
    {
        var catalogue = await play.UntilFound<AvatarRepository>();
        var row = play.Find("Row")!.Transform;
        var thumbnails = play.Find("Thumbnails")!.Transform;
        for (int i = 0; i < Count; i++)
        {
            var kind = i % 2 == 0 ? FamilyMember.Kind.ADULT : FamilyMember.Kind.KID;
            var whole = Spawn(catalogue, kind, row, new Vector3(i * Spacing, 0f, 0f));
            var thumbnail = Spawn(catalogue, kind, thumbnails, new Vector3(i * Spacing, 0f, 0f));
            thumbnail.Import(whole.Export(), whole.GetGender());
        }
        await play.Seconds(1f);
        play.Shot("row");

        var camera = Camera.Main!;
        camera.OrthographicSize = 1.4f;
        camera.Transform.Position = new Vector3(row.Position.X + Spacing * 0.5f, row.Position.Y + 1.8f, -10f);
        await play.Frames(2);
        play.Shot("close");
    }

    private static BipedAvatarArt Spawn(
        AvatarRepository catalogue,
        FamilyMember.Kind kind,
        Transform parent,
        Vector3 at
    )
    {
        var avatar = catalogue.GetAvatarPrefab(kind).Spawn(parent).Require<BipedAvatarArt>();
        avatar.Transform.LocalPosition = at;
        avatar.RandomizeAvatar(includeLockedContent: true);
        return avatar;
    }
}

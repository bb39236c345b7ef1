using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Controllers;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;

namespace Tillwick.Playthroughs.Family;

/// <summary>
/// Every part of the catalogue is put on an adult and on a child, a row of avatars for each slot, and the row is
/// pictured: a part that cannot be worn, or is drawn wrong, shows here before a child finds it in the creator.
/// </summary>
public static class AvatarPartSweep
{
    private const float Spacing = 1.7f;

    /// <summary>The face's own lists and what is worn on the head, each of which offers a real choice to either kind.</summary>
    private static readonly AvatarRepository.AvatarPartEnum[] s_MainSlots =
    [
        AvatarRepository.AvatarPartEnum.HEAD,
        AvatarRepository.AvatarPartEnum.FACE,
        AvatarRepository.AvatarPartEnum.BROW,
        AvatarRepository.AvatarPartEnum.HAIR,
        AvatarRepository.AvatarPartEnum.EYE,
        AvatarRepository.AvatarPartEnum.NOSE,
        AvatarRepository.AvatarPartEnum.MOUTH,
        AvatarRepository.AvatarPartEnum.FACIAL_HAIR,
        AvatarRepository.AvatarPartEnum.CHEEK,
        AvatarRepository.AvatarPartEnum.GLASSES,
        AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER,
        AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE,
        AvatarRepository.AvatarPartEnum.HEAD_ACC_SIDE,
    ];

    private const int MainSlotChoices = 12;

    [Playthrough("sweep-avatar-parts", Scene = "AvatarLineUp")]
    public static async Task EveryPartIsWornAndPictured(Player play)
    {
        var catalogue = await play.UntilFound<AvatarRepository>();
        var row = play.Find("Row")!.Transform;
        var camera = Camera.Main!;
        int worn = 0;
        foreach (var kind in (FamilyMember.Kind[])[FamilyMember.Kind.ADULT, FamilyMember.Kind.KID])
        {
            for (var slot = AvatarRepository.AvatarPartEnum.HEAD; slot < AvatarRepository.AvatarPartEnum.LENGTH; slot++)
            {
                var parts = Offered(catalogue, kind, slot);
                if (parts.Count == 0)
                    continue;

                play.Step($"every {slot} part of the {kind} catalogue is worn");
                if (Array.IndexOf(s_MainSlots, slot) >= 0)
                    play.Expect(
                        CatalogueOwn(parts) >= MainSlotChoices,
                        $"the {kind} {slot} list offers {MainSlotChoices} choices of its own"
                    );

                var avatars = new List<BipedAvatarArt>();
                for (int i = 0; i < parts.Count; i++)
                {
                    var (part, gender) = parts[i];
                    var avatar = catalogue.GetAvatarPrefab(kind).Spawn(row).Require<BipedAvatarArt>();
                    avatar.Transform.LocalPosition = new Vector3(i * Spacing, 0f, 0f);
                    avatar.ResetArt(initialLoad: true, gender);
                    avatar.SwapPart(slot, part);
                    if (slot == AvatarRepository.AvatarPartEnum.HEAD_ACC_SIDE)
                        TryOnByTheEars(avatar, part);
                    avatars.Add(avatar);
                }

                await play.Frames(2);
                float width = parts.Count * Spacing;
                camera.OrthographicSize = MathF.Max(2.2f, width / camera.Aspect * 0.5f + 0.4f);
                camera.Transform.Position = new Vector3(
                    row.Position.X + (parts.Count - 1) * Spacing * 0.5f,
                    row.Position.Y + 1.6f,
                    -10f
                );
                await play.Frames(2);
                play.Shot($"{kind}-{slot}".ToLowerInvariant());
                worn += parts.Count;

                foreach (var avatar in avatars)
                    avatar.SceneObject.DestroyNow();
            }
        }

        play.Expect(worn > 0, "the catalogue offers parts");
    }

    /// <summary>
    /// The display never shows the side slot, but the rig's anchors by the ears still take its parts, so that their
    /// drawings are seen where they would be worn.
    /// </summary>
    private static void TryOnByTheEars(BipedAvatarArt avatar, AvatarPart part)
    {
        foreach (var anchor in avatar.SceneObject.GetAllInChildren<HeadAccPartController>(includeInactive: true))
        {
            if (anchor.type == HeadAccPartController.AccType.SIDE)
                anchor.SetNewPart(part);
        }
    }

    /// <summary>The parts that are the catalogue's own, not the preset family's stand-ins for them.</summary>
    private static int CatalogueOwn(List<(AvatarPart Part, int Gender)> parts)
    {
        int own = 0;
        foreach (var (part, _) in parts)
        {
            if (!part.IPFamilyPart)
                own++;
        }
        return own;
    }

    /// <summary>What the creator offers for a slot to either gender, each part once, with a gender that may wear it.</summary>
    private static List<(AvatarPart Part, int Gender)> Offered(
        AvatarRepository catalogue,
        FamilyMember.Kind kind,
        AvatarRepository.AvatarPartEnum slot
    )
    {
        var offered = new List<(AvatarPart, int)>();
        var seen = new HashSet<string>();
        foreach (var gender in (int[])[0, 1])
        {
            foreach (var part in catalogue.GetAvailableParts(kind, gender, slot, includeLockedContent: true))
            {
                if (seen.Add(part.id))
                    offered.Add((part, gender));
            }
        }
        return offered;
    }
}

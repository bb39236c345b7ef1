/*
 * Sets out the boxes at the start and fills each one when it asks for an avatar. OnWake shuffles
 * the quadrants, which OnStart needs to place the boxes before it reads the family. A touched
 * DioramaAvatarBox calls SpawnAvatar, which takes the next index, builds a shell with its art,
 * dresses it and adds it to avatarPositions. That list is the shared record of depth order:
 * AvatarMoving sorts it and writes each avatar's place back to its art, and a routine does this
 * once when the list has reached avatarsCount.
 */
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.App.Navigation;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Core;

namespace Tillwick.Experiences.Diorama;

/// <summary>
/// Runs the family diorama: scatters gift boxes over a small landscape, releases a family member from each box as it
/// is opened (strangers once the family is all out), and keeps the avatars drawn in their order of depth.
/// </summary>
public sealed class FamilyDioramaGame : Singleton<FamilyDioramaGame>
{
    /// <summary>A quadrant of the box area, counted from (0, 0) in its centre.</summary>
    public readonly record struct Quadrant(int x, int y);

    /// <summary>A released avatar: its shell and its art.</summary>
    public readonly record struct AvatarPosition(Transform avatarTransform, BipedAvatarArt avatarArt);

    [Authored]
    public Transform entitiesParent = null!;

    [Authored]
    public ObjectTemplate dioramaAvatarPrefab = null!;

    [Authored]
    public DioramaAvatarBox avatarBoxPrefab = null!;

    [Authored]
    public AnimatorController adultAnimator = null!;

    [Authored]
    public AnimatorController kidAnimator = null!;

    [Authored]
    public int avatarsCount = 10;

    /// <summary>Width of the box area along x, and its depth along z.</summary>
    [Authored]
    public Vector2 mapSize = new(60f, 40f);

    [Authored]
    public int quadrantsX = 3;

    [Authored]
    public int quadrantsY = 3;

    [Authored]
    public Transform mapLimitLX = null!;

    [Authored]
    public Transform mapLimitRX = null!;

    [Authored]
    public Transform mapLimitTZ = null!;

    [Authored]
    public Transform mapLimitBZ = null!;

    [Authored]
    public SeasonCategory SelectedSeason = SeasonCategory.Standard;

    /// <summary>The valley's tune, which plays for as long as the diorama is open.</summary>
    [Authored]
    public SoundId? music;

    public readonly List<AvatarPosition> avatarPositions = [];
    /// <summary>
    /// Index of the avatar released last; it starts at -1 because SpawnAvatar raises it before use,
    /// making the first one 0.
    /// </summary>
    public int avatarSpawnIndex = -1;
    public readonly List<Quadrant> quadrant = [];
    public FamilyMember[] availableFamilyMembers = [];
    public readonly List<DioramaAvatarBox> boxes = [];

    protected override void OnWake()
    {
        base.OnWake();
        // A second instance keeps an empty quadrant list, from which BoxQuadrants yields no
        // places, so it puts out no boxes.
        if (!IsInstance)
            return;
        quadrant.AddRange(ShuffledQuadrants(quadrantsX, quadrantsY));
    }

    protected override void OnStart()
    {
        if (music is { } tune)
            Audio.Post(tune, SceneObject);
        // The boxes can go out before the members are known, because a box that opens by itself
        // waits for the end of the frame before it calls SpawnAvatar.
        PlaceBoxes();
        if (FamilyInfoManager.GetInstance() is { } family)
            availableFamilyMembers = [.. family.GetMembers()];
        else
            Log.w("The diorama found no family; its boxes hold strangers.");
        StartRoutine(InitializeZpositions());
    }

    /// <summary>The centre first, then the other quadrants of the grid in a random order.</summary>
    public static List<Quadrant> ShuffledQuadrants(int countX, int countY)
    {
        var list = new List<Quadrant>();
        // Integer division centres the grid on zero: a count of 3 gives -1, 0 and 1, so 3 by 3
        // yields nine quadrants.
        for (int i = -(countX / 2); i <= countX / 2; i++)
        {
            for (int j = -(countY / 2); j <= countY / 2; j++)
            {
                if (i != 0 || j != 0)
                    list.Add(new Quadrant(i, j));
            }
        }
        Rng.Shuffle(list);
        // The centre joins after the shuffle, so it is sure to be first and to get two of the
        // boxes whenever there are at least two.
        list.Insert(0, new Quadrant(0, 0));
        return list;
    }

    /// <summary>Which quadrant each box goes to: two boxes each to the first quadrants, then one each, the last taking the rest.</summary>
    public static List<Quadrant> BoxQuadrants(List<Quadrant> order, int countX, int countY, int boxes)
    {
        // The copy lets quadrants be struck off without emptying the caller's list.
        var remaining = new List<Quadrant>(order);
        var placed = new List<Quadrant>();
        // For 3 by 3 this is 4.5 cut to 4, so ten boxes go two each to the first four quadrants
        // and one each to the fifth and sixth.
        int pairs = (int)(countX * countY * 0.5f);
        for (int p = 0; p < pairs; p++)
        {
            for (int k = 2 * p; k <= 2 * p + 1; k++)
            {
                if (k < boxes && remaining.Count > 0)
                    placed.Add(remaining[0]);
            }
            // The last quadrant is never removed, so surplus boxes pile up there: with twenty
            // boxes on nine quadrants, eight are paired, four go one each to the next four
            // quadrants, and the ninth takes the other eight.
            if (remaining.Count > 1)
                remaining.RemoveAt(0);
        }
        // Starts at the first box the pairs did not cover; with fewer boxes than that, the loop
        // does not run.
        for (int k = 2 * pairs; k < boxes; k++)
        {
            if (remaining.Count > 0)
                placed.Add(remaining[0]);
            if (remaining.Count > 1)
                remaining.RemoveAt(0);
        }
        return placed;
    }

    private void PlaceBoxes()
    {
        var places = BoxQuadrants(quadrant, quadrantsX, quadrantsY, avatarsCount);
        for (int k = 0; k < places.Count; k++)
            SpawnAvatarBoxInCuadrant(k, places[k].x, places[k].y);
    }

    public void SpawnAvatarBoxInCuadrant(int avatarIndex, int quadrantX, int quadrantY)
    {
        if (avatarIndex >= avatarsCount)
            return;
        // A map 60 wide in 3 quadrants gives cells of 20, so quadrant 1 is centred on x = 20 and
        // its boxes fall between 10 and 30. Boxes sharing a quadrant are placed independently and
        // may overlap.
        float w = mapSize.X / quadrantsX;
        float d = mapSize.Y / quadrantsY;
        var box = avatarBoxPrefab.Spawn(entitiesParent);
        box.controller = this;
        box.Transform.Position = new Vector3(
            w * quadrantX + Rng.Range(-w / 2f, w / 2f),
            0f,
            d * quadrantY + Rng.Range(-d / 2f, d / 2f)
        );
        boxes.Add(box);
    }

    /// <summary>Releases the next avatar into the box: the next family member, or a stranger once they are all out.</summary>
    public void SpawnAvatar(DioramaAvatarBox box)
    {
        // The index moves before any step that can fail, so each call has its own number. With
        // four members, calls 0 to 3 release the family and call 4 brings a stranger.
        int i = ++avatarSpawnIndex;
        var member = i < availableFamilyMembers.Length ? availableFamilyMembers[i] : null;
        // A stranger is an adult or a child with even odds, and this choice also settles the art
        // template and the animator below.
        var kind = member?.kind ?? (Rng.Value >= 0.5f ? FamilyMember.Kind.ADULT : FamilyMember.Kind.KID);
        var parent = box.GetAvatarParent();
        var shell = dioramaAvatarPrefab.Spawn(parent);
        if (AvatarRepository.GetInstance() is not { } catalogue)
        {
            Log.e("The diorama has no avatar catalogue, so its box {0} stays empty.", i);
            return;
        }
        var avatar = shell.Get<DioramaAvatar>();
        var art = catalogue.GetAvatarPrefab(kind).Spawn(avatar?.artParent ?? shell.Transform).Get<BipedAvatarArt>();
        if (art is null)
        {
            Log.e("The avatar template of a {0} has no biped art.", kind);
            return;
        }
        art.SetAnimator(kind == FamilyMember.Kind.ADULT ? adultAnimator : kidAnimator);
        // A provisional order until the first sort: with ten avatars, the first released gets 10
        // and the tenth gets 1.
        art.zPosition = avatarsCount - i;
        Dress(art, member);
        // The season goes on top of the look that Dress has just given.
        if (SelectedSeason != SeasonCategory.Standard)
        {
            art.SeasonizeAvatar(true, new HashSet<AvatarRepository.AvatarPartEnum>(), SelectedSeason);
            art.DressBodyForSeason(SelectedSeason);
        }
        art.ToggleAnimationController(true);
        art.SetOnTapEnabled(false);
        if (art.boxCollider is { } flat)
            flat.Enabled = false;
        if (avatar is not null)
        {
            avatar.controller = this;
            avatar.AttachHeldItems(art);
        }
        avatarPositions.Add(new AvatarPosition(shell.Transform, art));
        // Hides the new avatar while the box plays its opening; the box turns the parent on again
        // when it finishes.
        box.TurnOffAvatarParent();
    }

    private static void Dress(BipedAvatarArt art, FamilyMember? member)
    {
        // A stranger, or a member whose seed is null or empty, skips the import and gets a random
        // look.
        if (member is { avatarSeed: { Length: > 0 } seed })
        {
            try
            {
                art.Import(seed, member.gender);
                return;
            }
            catch (AvatarSeedException failure)
            {
                // Only a seed failure is caught here, and control then falls through to the random
                // look, so the box still releases someone.
                Log.w(
                    "{0} has a seed the diorama cannot show, so a random look stands in.\n{1}",
                    member,
                    failure.Message
                );
            }
        }
        art.RandomizeAvatar(true);
    }

    /// <summary>Re-sorts the avatars by depth, farthest first, whenever one is dragged.</summary>
    public void AvatarMoving(Transform avatarTr)
    {
        // The whole list is sorted and the argument is not read, so it does not matter which
        // transform a caller passes.
        SortByDepth(avatarPositions);
        ApplyZPositions();
    }

    /// <summary>
    /// Compares b with a to put the greatest world z first. The sort is not stable, so avatars at
    /// equal depth may change places.
    /// </summary>
    public static void SortByDepth(List<AvatarPosition> positions) =>
        positions.Sort(static (a, b) => b.avatarTransform.Position.Z.CompareTo(a.avatarTransform.Position.Z));

    public void ApplyZPositions()
    {
        // Avatars at z 5, -3 and 12 are sorted to 12, 5, -3 and receive 0, 1 and 2, so a nearer
        // avatar has the higher number.
        for (int k = 0; k < avatarPositions.Count; k++)
            avatarPositions[k].avatarArt.zPosition = k;
    }

    public Vector2 GetMapLimitsX() => new(mapLimitLX.LocalPosition.X, mapLimitRX.LocalPosition.X);

    /// <summary>
    /// The pair holds z values, mapLimitTZ's first, and neither is checked to be the smaller. Both
    /// are local to the markers' parents, as in GetMapLimitsX.
    /// </summary>
    public Vector2 GetMapLimitsY() => new(mapLimitTZ.LocalPosition.Z, mapLimitBZ.LocalPosition.Z);

    private IEnumerator<Wait> InitializeZpositions()
    {
        // Checks once a frame until avatarsCount avatars are out, then replaces the provisional
        // numbers even if nobody has dragged an avatar.
        while (avatarPositions.Count < avatarsCount)
            yield return Wait.NextFrame;
        AvatarMoving(Transform);
    }

    public void GoBackBtn() => ScenesManager.GetInstance()?.PreviousScene();
}

/*
 * Lets the catalogue grow by extra sets and return to its starting content.
 * LoadAdditionalRepository secures a backup, appends the set's lists in place and calls Init so
 * that the new ids can be found. RestoreBackUp copies the saved lists back, forgets which sets
 * were appended and calls Init again. CopyLists serves both directions, and its fresh lists keep
 * catalogue and backup from growing together.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Catalogue;

public sealed partial class AvatarRepository
{
    /// <summary>
    /// Sets already appended since the start or the last restore; membership is what stops a second
    /// load from doubling every entry.
    /// </summary>
    private readonly HashSet<AdditionalRepo> additionalReposLoaded = [];
    /// <summary>
    /// Only a holder for the copied lists. It is constructed directly, and its own slot and id maps
    /// are never built here.
    /// </summary>
    private AvatarRepository? original;
    /// <summary>
    /// Stays true after a restore, so the first snapshot remains the one in use for the life of
    /// this object.
    /// </summary>
    private bool madeBackup;

    /// <summary>Appends an extra set once: every part list and palette gains its entries, bodies excepted.</summary>
    public void LoadAdditionalRepository(AdditionalRepo extra)
    {
        // Must come before the first AddRange: a loader may start before the catalogue's own
        // OnStart, and a later snapshot would already contain the extra parts.
        MakeBackUp();
        // Add returns false for a set that is already recorded, so a repeated load changes nothing
        // and skips the rebuild.
        if (!additionalReposLoaded.Add(extra))
            return;

        adultHeads.AddRange(extra.adultHeads);
        adultFaces.AddRange(extra.adultFaces);
        adultBrows.AddRange(extra.adultBrows);
        adultHairs.AddRange(extra.adultHairs);
        adultEyes.AddRange(extra.adultEyes);
        adultNoses.AddRange(extra.adultNoses);
        adultMouths.AddRange(extra.adultMouths);
        adultFacialHairs.AddRange(extra.adultFacialHairs);
        adultCheeks.AddRange(extra.adultCheeks);
        adultGlasses.AddRange(extra.adultGlasses);
        adultHeadAccTopCenters.AddRange(extra.adultHeadAccTopCenters);
        adultHeadAccTopSides.AddRange(extra.adultHeadAccTopSides);
        adultHeadAccSides.AddRange(extra.adultHeadAccSides);
        adultHands.AddRange(extra.adultHands);
        adultFeet.AddRange(extra.adultFeet);
        kidHeads.AddRange(extra.kidHeads);
        kidFaces.AddRange(extra.kidFaces);
        kidBrows.AddRange(extra.kidBrows);
        kidHairs.AddRange(extra.kidHairs);
        kidEyes.AddRange(extra.kidEyes);
        kidNoses.AddRange(extra.kidNoses);
        kidMouths.AddRange(extra.kidMouths);
        kidCheeks.AddRange(extra.kidCheeks);
        kidGlasses.AddRange(extra.kidGlasses);
        kidHeadAccTopCenters.AddRange(extra.kidHeadAccTopCenters);
        kidHeadAccTopSides.AddRange(extra.kidHeadAccTopSides);
        kidHeadAccSides.AddRange(extra.kidHeadAccSides);
        kidHands.AddRange(extra.kidHands);
        kidFeet.AddRange(extra.kidFeet);
        bodyColors.AddRange(extra.bodyColors);
        headColors.AddRange(extra.headColors);
        faceColors.AddRange(extra.faceColors);
        eyeColors.AddRange(extra.eyeColors);
        noseColors.AddRange(extra.noseColors);
        facialHairColors.AddRange(extra.facialHairColors);
        hairColors.AddRange(extra.hairColors);
        // The slot maps already refer to the grown lists, but the id map knows the new parts only
        // after this rebuild.
        Init();
    }

    /// <summary>Copies the part lists and the seven palettes, once: what the catalogue held when it started.</summary>
    public void MakeBackUp()
    {
        if (madeBackup)
            return;

        original = new AvatarRepository();
        // Colour pairs, avatar templates and default heads are left out of the copy; loading an
        // extra set does not touch them.
        CopyLists(this, original);
        madeBackup = true;
    }

    /// <summary>Returns to the lists of the backup and forgets the appended sets.</summary>
    public void RestoreBackUp()
    {
        if (original is null)
        {
            EngineLog.Warning("/// The avatar catalogue has no backup to restore.", SceneObject);
            return;
        }
        // Copying instead of handing over the saved lists keeps the backup intact, so sets can be
        // loaded and undone repeatedly.
        CopyLists(original, this);
        // Without this, a set loaded before the restore would be taken as present and could not be
        // appended again.
        additionalReposLoaded.Clear();
        // Required because CopyLists gave this object new list instances, while the slot maps
        // still refer to the replaced ones.
        Init();
    }

    /// <summary>
    /// Each spread builds a new list around the same part objects: adding or removing entries on
    /// one side does not affect the other, but a change inside a shared part shows in both.
    /// </summary>
    private static void CopyLists(AvatarRepository from, AvatarRepository to)
    {
        to.adultHeads = [.. from.adultHeads];
        to.adultFaces = [.. from.adultFaces];
        to.adultBrows = [.. from.adultBrows];
        to.adultHairs = [.. from.adultHairs];
        to.adultEyes = [.. from.adultEyes];
        to.adultNoses = [.. from.adultNoses];
        to.adultMouths = [.. from.adultMouths];
        to.adultFacialHairs = [.. from.adultFacialHairs];
        to.adultCheeks = [.. from.adultCheeks];
        to.adultGlasses = [.. from.adultGlasses];
        to.adultHeadAccTopCenters = [.. from.adultHeadAccTopCenters];
        to.adultHeadAccTopSides = [.. from.adultHeadAccTopSides];
        to.adultHeadAccSides = [.. from.adultHeadAccSides];
        to.adultBodies = [.. from.adultBodies];
        to.adultHands = [.. from.adultHands];
        to.adultFeet = [.. from.adultFeet];
        to.kidHeads = [.. from.kidHeads];
        to.kidFaces = [.. from.kidFaces];
        to.kidBrows = [.. from.kidBrows];
        to.kidHairs = [.. from.kidHairs];
        to.kidEyes = [.. from.kidEyes];
        to.kidNoses = [.. from.kidNoses];
        to.kidMouths = [.. from.kidMouths];
        to.kidCheeks = [.. from.kidCheeks];
        to.kidGlasses = [.. from.kidGlasses];
        to.kidHeadAccTopCenters = [.. from.kidHeadAccTopCenters];
        to.kidHeadAccTopSides = [.. from.kidHeadAccTopSides];
        to.kidHeadAccSides = [.. from.kidHeadAccSides];
        to.kidBodies = [.. from.kidBodies];
        to.kidHands = [.. from.kidHands];
        to.kidFeet = [.. from.kidFeet];
        to.bodyColors = [.. from.bodyColors];
        to.headColors = [.. from.headColors];
        to.faceColors = [.. from.faceColors];
        to.eyeColors = [.. from.eyeColors];
        to.noseColors = [.. from.noseColors];
        to.facialHairColors = [.. from.facialHairColors];
        to.hairColors = [.. from.hairColors];
    }
}

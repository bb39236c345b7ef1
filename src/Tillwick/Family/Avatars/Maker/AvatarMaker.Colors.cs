/*
 * Keeps the colour state of the avatar being edited: each region has an index into a repository
 * palette, and the avatar and its swatch buttons are coloured from those indices. Palette
 * randomising and stepping only change indices, then hand over to ApplyColors, which pushes them
 * to both the avatar and the swatches. The free random colours go straight to the avatar and leave
 * indices and swatches alone, so the next ApplyColors paints over them. Facial hair reaches the
 * avatar only while the current kind is an adult.
 */
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Maker;

public sealed partial class AvatarMaker
{
    private bool IsAdult => currentKind == FamilyMember.Kind.ADULT;

    private static Color RandomColor() => new(Rng.Value, Rng.Value, Rng.Value);

    /// <summary>
    /// An empty palette yields index 0, which is harmless because the code that reads a palette
    /// checks its count before indexing.
    /// </summary>
    private static int Draw<T>(List<T> palette) => palette.Count == 0 ? 0 : Rng.Range(0, palette.Count);

    public void RandomizeColorsPalette()
    {
        bodyColorIndex = Draw(Repo.bodyColors);
        headColorIndex = Draw(Repo.headColors);
        faceColorIndex = Draw(Repo.faceColors);
        eyeColorIndex = Draw(Repo.eyeColors);
        noseColorIndex = Draw(Repo.noseColors);
        // For a kid the previous facial hair index is kept, so it is still there when an adult is
        // edited again.
        if (IsAdult)
            facialHairColorIndex = Draw(Repo.facialHairColors);
        hairColorIndex = Draw(Repo.hairColors2);
        // Brows draw from the same palette as the hair but separately, so the two can come out in
        // different colours.
        browColorIndex = Draw(Repo.hairColors2);
        ApplyColors();
    }

    /// <summary>
    /// Colours each region without consulting a palette. The indices still hold the earlier choice,
    /// so a later NextColorBtn brings the palette colours back on every region, not just the
    /// stepped one.
    /// </summary>
    public void RandomizeColorsFullSpectrum()
    {
        if (!avatar.IsAlive)
            return;

        avatar.SwapColor(AvatarRepository.AvatarPartEnum.BODY, RandomColor(), null);
        avatar.SwapColor(AvatarRepository.AvatarPartEnum.FACE, RandomColor(), null);
        avatar.SwapColor(AvatarRepository.AvatarPartEnum.HEAD, RandomColor(), null);
        avatar.SwapColor(AvatarRepository.AvatarPartEnum.EYE, RandomColor(), null);
        if (IsAdult)
            avatar.SwapColor(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, RandomColor(), null);
        avatar.SwapColor(AvatarRepository.AvatarPartEnum.HAIR, RandomColor(), null);
        avatar.SwapColor(AvatarRepository.AvatarPartEnum.BROW, RandomColor(), null);
        avatar.SwapColor(AvatarRepository.AvatarPartEnum.NOSE, RandomColor(), null);
    }

    /// <summary>Steps one region's colour forwards, then puts every region's palette colour on again.</summary>
    public void NextColorBtn(int slot)
    {
        // The slot is the numeric value of the enum. A value with no case here moves no index, yet
        // the colours are still reapplied below.
        switch ((AvatarRepository.AvatarPartEnum)slot)
        {
            case AvatarRepository.AvatarPartEnum.HEAD:
                headColorIndex = Step(Repo.headColors, headColorIndex);
                break;
            case AvatarRepository.AvatarPartEnum.FACE:
                faceColorIndex = Step(Repo.faceColors, faceColorIndex);
                break;
            case AvatarRepository.AvatarPartEnum.EYE:
                eyeColorIndex = Step(Repo.eyeColors, eyeColorIndex);
                break;
            case AvatarRepository.AvatarPartEnum.NOSE:
                noseColorIndex = Step(Repo.noseColors, noseColorIndex);
                break;
            case AvatarRepository.AvatarPartEnum.FACIAL_HAIR:
                facialHairColorIndex = Step(Repo.facialHairColors, facialHairColorIndex);
                break;
            case AvatarRepository.AvatarPartEnum.BODY:
                bodyColorIndex = Step(Repo.bodyColors, bodyColorIndex);
                break;
            case AvatarRepository.AvatarPartEnum.HAIR:
                hairColorIndex = Step(Repo.hairColors2, hairColorIndex);
                break;
            case AvatarRepository.AvatarPartEnum.BROW:
                browColorIndex = Step(Repo.hairColors2, browColorIndex);
                break;
        }
        ApplyColors();
    }

    /// <summary>
    /// The empty check must come first, because GetNewIndex takes a remainder by the count and
    /// would divide by zero. With 5 colours, index 4 steps to 5 % 5 = 0.
    /// </summary>
    private static int Step<T>(List<T> palette, int index) =>
        palette.Count == 0 ? index : GetNewIndex(palette, index, true);

    public void ApplyColors()
    {
        if (!avatar.IsAlive)
            return;

        Apply(AvatarRepository.AvatarPartEnum.BODY, Repo.bodyColors, bodyColorIndex, btnColorBody);
        Apply(AvatarRepository.AvatarPartEnum.HEAD, Repo.headColors, headColorIndex, btnColorHead);
        Apply(AvatarRepository.AvatarPartEnum.FACE, Repo.faceColors, faceColorIndex, btnColorFace);
        Apply(AvatarRepository.AvatarPartEnum.EYE, Repo.eyeColors, eyeColorIndex, btnColorEyes);
        Apply(AvatarRepository.AvatarPartEnum.NOSE, Repo.noseColors, noseColorIndex, btnColorNose);
        if (IsAdult)
            Apply(
                AvatarRepository.AvatarPartEnum.FACIAL_HAIR,
                Repo.facialHairColors,
                facialHairColorIndex,
                btnColorFacialHair
            );
        // Hair and brows are coloured from these lists, while their indices are drawn and stepped
        // over hairColors2, so the index is wrapped to this list's length at each use.
        var main = Repo.GetHairColors();
        var second = Repo.GetSecondHairColors();
        // Without main hair colours both hair and brows are left as they are; the regions above
        // have already been coloured.
        if (main.Count == 0)
            return;

        // Both colours use one wrapped index, which keeps them a matched pair: index 7 with 5 main
        // colours reads entry 2 of each list. This relies on the second list having an entry for
        // every main colour.
        avatar.SwapColor(
            AvatarRepository.AvatarPartEnum.HAIR,
            main[hairColorIndex % main.Count],
            second[hairColorIndex % main.Count],
            null
        );
        btnColorHair.Color = main[hairColorIndex % main.Count];
        avatar.SwapColor(AvatarRepository.AvatarPartEnum.BROW, main[browColorIndex % main.Count], null);
        btnColorBrowHair.Color = main[browColorIndex % main.Count];
    }

    /// <summary>
    /// Colours one region and its swatch together so they agree; an empty palette leaves both
    /// unchanged. It does not check the avatar itself, so callers must do that first, as
    /// ApplyColors does.
    /// </summary>
    private void Apply(AvatarRepository.AvatarPartEnum slot, List<Color> palette, int index, Image swatch)
    {
        if (palette.Count == 0)
            return;

        var color = palette[index % palette.Count];
        avatar!.SwapColor(slot, color, null);
        swatch.Color = color;
    }

    /// <summary>
    /// Brings the buttons in line with the indices without touching the avatar, for use when the
    /// avatar has its look from elsewhere. Facial hair is painted for either kind, and passing
    /// false leaves the brow button's colour alone.
    /// </summary>
    private void PaintSwatches(bool includeBrows)
    {
        Paint(btnColorBody, Repo.bodyColors, bodyColorIndex);
        Paint(btnColorHead, Repo.headColors, headColorIndex);
        Paint(btnColorFace, Repo.faceColors, faceColorIndex);
        Paint(btnColorEyes, Repo.eyeColors, eyeColorIndex);
        Paint(btnColorNose, Repo.noseColors, noseColorIndex);
        Paint(btnColorFacialHair, Repo.facialHairColors, facialHairColorIndex);
        var main = Repo.GetHairColors();
        Paint(btnColorHair, main, hairColorIndex);
        if (includeBrows)
            Paint(btnColorBrowHair, main, browColorIndex);
    }

    /// <summary>
    /// The remainder keeps a non-negative index inside the palette, and an empty palette leaves the
    /// swatch's colour as it was.
    /// </summary>
    private static void Paint(Image swatch, List<Color> palette, int index)
    {
        if (palette.Count > 0)
            swatch.Color = palette[index % palette.Count];
    }

    public void RandomColorFullBody() => avatar?.SwapColor(AvatarRepository.AvatarPartEnum.BODY, RandomColor(), null);

    public void RandomColorHead() => avatar?.SwapColor(AvatarRepository.AvatarPartEnum.HEAD, RandomColor(), null);

    public void RandomColorFace() => avatar?.SwapColor(AvatarRepository.AvatarPartEnum.FACE, RandomColor(), null);

    public void RandomColorEye() => avatar?.SwapColor(AvatarRepository.AvatarPartEnum.EYE, RandomColor(), null);

    public void RandomColorNose() => avatar?.SwapColor(AvatarRepository.AvatarPartEnum.NOSE, RandomColor(), null);

    public void RandomColorFacialHair()
    {
        if (IsAdult)
            avatar?.SwapColor(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, RandomColor(), null);
    }

    /// <summary>
    /// Main and second colour are drawn independently, unlike the matched pair ApplyColors takes
    /// from the palettes.
    /// </summary>
    public void RandomColorHair() =>
        avatar?.SwapColor(AvatarRepository.AvatarPartEnum.HAIR, RandomColor(), RandomColor(), null);
}

/*
 * Checks the on-disk cache of captured avatar heads, which keeps a picture and a small JSON
 * description for a member, both named after the member's id. The tests save through AvatarLOD,
 * then read the files back or overwrite the description before loading again. A load gives null,
 * not an exception, when the description is absent, malformed or noted for another season.
 */
using Tillwick.App.Config;
using Tillwick.Family.Avatars.Heads;
using Tillwick.Family.Members;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Family.Avatars;

public sealed class AvatarHeadCacheTests : LibraryTest
{
    private readonly FamilyMember m_Daughter = new() { id = 1000002 };

    [Fact]
    public void AHeadIsKeptInTheDataFolderAndReadBackWithItsPivotAndScale()
    {
        AvatarLOD.SaveHeadSprite(new Texture(4, 4), m_Daughter, 128, new Vector2(0.5f, 1f));

        Assert.True(File.Exists(Path.Combine(Application.DataFolder, "avatarhead_1000002.png")));
        string description = File.ReadAllText(Path.Combine(Application.DataFolder, "avatarhead_1000002.spr"));
        Assert.StartsWith("{\"ppu\":128,\"pivot_x\":0.5,\"pivot_y\":1", description);
        var data = AvatarLOD.LoadSpriteData(AvatarLOD.GetHeadSprPath(1000002))!;
        Assert.Equal((128, new Vector2(0.5f, 1f)), (data.PixelsPerUnit, data.Pivot));
        Assert.NotNull(AvatarLOD.LoadHeadSprite(m_Daughter));
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData("{oops")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ppu\":\"many\"}")]
    [InlineData("{\"ppu\":{}}")]
    [InlineData("{}")]
    [InlineData("{\"ppu\":128,\"season\":\"Midsummer\"}")]
    [InlineData("{\"ppu\":128,\"season\":\"99\"}")]
    [InlineData("{\"ppu\":128,\"season\":2}")]
    public void ADamagedDescriptionCountsAsNoCachedHead(string description)
    {
        // A sound head is saved first so that the picture exists and the overwritten description
        // alone can cause the null. The season "99" matters because .NET's enum parsing accepts
        // numeric text, so the reader must also check that the value is a defined season.
        AvatarLOD.SaveHeadSprite(new Texture(4, 4), m_Daughter, 128, Vector2.Zero);
        File.WriteAllText(AvatarLOD.GetHeadSprPath(m_Daughter.id), description);

        Assert.Null(AvatarLOD.LoadHeadSprite(m_Daughter));
    }

    [Fact]
    public void AMemberWithoutFilesHasNoCachedHead()
    {
        Assert.Null(AvatarLOD.LoadHeadSprite(new FamilyMember { id = 7 }));
        Assert.Null(AvatarLOD.LoadSpriteData(AvatarLOD.GetHeadSprPath(7)));
    }

    [Fact]
    public void AHeadIsCachedOnlyForTheSeasonWhoseOutfitItWasCapturedIn()
    {
        AvatarLOD.SaveHeadSprite(new Texture(4, 4), m_Daughter, 128, Vector2.Zero, SeasonCategory.Christmas);

        Assert.Equal(SeasonCategory.Christmas, AvatarLOD.CachedHeadSeason(m_Daughter));
        Assert.NotNull(AvatarLOD.LoadHeadSprite(m_Daughter, SeasonCategory.Christmas));
        // Leaving the season out asks for the plain look, so a head captured in the Christmas
        // outfit must not be handed back here.
        Assert.Null(AvatarLOD.LoadHeadSprite(m_Daughter));
        Assert.Null(AvatarLOD.LoadHeadSprite(m_Daughter, SeasonCategory.Halloween));

        // A description kept before seasons were noted stands for the plain look.
        File.WriteAllText(AvatarLOD.GetHeadSprPath(m_Daughter.id), "{\"ppu\":128,\"pivot_x\":0.5,\"pivot_y\":0.5}");
        Assert.Equal(SeasonCategory.Standard, AvatarLOD.CachedHeadSeason(m_Daughter));
        Assert.NotNull(AvatarLOD.LoadHeadSprite(m_Daughter));
        Assert.Null(AvatarLOD.CachedHeadSeason(new FamilyMember { id = 7 }));
    }
}

using Tillwick.FaceCam.Tracking;

namespace Tillwick.Tests.FaceCam;

public sealed class FaceRecordTests
{
    private const string Matrix = "[[1,0,0,0],[0,1,0,0],[0,0,1,0],[0.5,-2,30,1]]";

    [Fact]
    public void ARecordGivesItsMatrixByColumnsAndItsCoefficientsAsFractions()
    {
        var record = FaceRecord.Parse(
            $$$"""{"style":"face-100","tracked":true,"transform":{{{Matrix}}},"blendShapes":{"jawOpen":50,"eyeBlink_L":12.5}}"""
        )!;

        Assert.True(record.Tracked);
        Assert.True(record.HasTransform);
        Assert.Equal(new System.Numerics.Vector4(0.5f, -2f, 30f, 1f), record.Column(3));
        Assert.Equal(0.5f, record.Coefficient("jawOpen"));
        Assert.Equal(0.125f, record.Coefficient("eyeBlink_L"));
        Assert.Equal(0f, record.Coefficient("tongueOut"));
    }

    [Theory]
    [InlineData("[1, 2, 3]")]
    [InlineData("not json")]
    [InlineData("{\"tracked\":true}")]
    [InlineData("{\"style\":\"body\"}")]
    [InlineData("{\"style\":7}")]
    public void TextThatIsNoUsableRecordIsRefused(string text) => Assert.Null(FaceRecord.Parse(text));

    [Theory]
    [InlineData("[[1,0,0,0],[0,1,0,0],[0,0,1,0]]")]
    [InlineData("[[1,0,0,0],[0,1,0,0],[0,0,1,0],[0,0,\"x\",1]]")]
    [InlineData("\"none\"")]
    public void ATornMatrixIsLeftOutButTheRecordStillCounts(string transform)
    {
        var record = FaceRecord.Parse(
            $$$"""{"style":"face","transform":{{{transform}}},"blendShapes":{"jawOpen":0.3}}"""
        )!;

        Assert.False(record.HasTransform);
        Assert.Equal(0.3f, record.Coefficient("jawOpen"), 5);
        Assert.Null(record.Tracked);
    }
}

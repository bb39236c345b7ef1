/*
 * Checks two lookups used when asking to listen: the family's language code to the recogniser's
 * locale, and a kept permission answer to the recogniser's own status.
 */
using Tillwick.FaceCam.Availability;

namespace Tillwick.Tests.FaceCam;

public class ListeningPermissionTests
{
    /// <summary>
    /// Chinese is told apart by script, and "pt_port" separates Portugal from the plain "pt" that
    /// means Brazil here. A null language falls back to en-US.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant", "zh-HK")]
    [InlineData("zh-Hans", "zh-CN")]
    [InlineData("pt", "pt-BR")]
    [InlineData("pt_port", "pt-PT")]
    [InlineData("ar", "ar-SA")]
    [InlineData("ko", "ko-KR")]
    [InlineData("en", "en-US")]
    [InlineData(null, "en-US")]
    public void TheRecogniserListensInTheFamilysLanguage(string? family, string recogniser) =>
        Assert.Equal(recogniser, SpeechRecognitionPermissionHelper.LanguageFor(family));

    [Theory]
    [InlineData(MockPermissionStatus.NotDetermined, SpeechAuthorizationStatus.NotDetermined)]
    [InlineData(MockPermissionStatus.Authorized, SpeechAuthorizationStatus.Authorized)]
    [InlineData(MockPermissionStatus.Denied, SpeechAuthorizationStatus.Denied)]
    [InlineData(MockPermissionStatus.Restricted, SpeechAuthorizationStatus.Restricted)]
    public void AKeptAnswerReadsAsTheRecognisersOwn(MockPermissionStatus kept, SpeechAuthorizationStatus read) =>
        Assert.Equal(read, MockPermissionsSystem.MockPermissionToSpeechStatus(kept));

    /// <summary>
    /// C# lets any integer be cast to an enum, so 7 compiles although the conversion has no answer
    /// for it and must throw.
    /// </summary>
    [Fact]
    public void AnAnswerOfNoKnownKindIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            MockPermissionsSystem.MockPermissionToSpeechStatus((MockPermissionStatus)7)
        );
}

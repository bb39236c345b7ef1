using System.Security.Cryptography;
using System.Text;
using MardoviUtils;

namespace Tillwick.App.Config;

/// <summary>Splits installations into lasting test groups without a server.</summary>
public static class ABTesting
{
    private const int DecidingByte = 13;

    public static bool DeviceIDABTest(string salt, int percentage) =>
        SHA256.HashData(Encoding.UTF8.GetBytes(DeviceIdentity.UniqueIdentifier + salt))[DecidingByte] % 100
        < percentage;
}

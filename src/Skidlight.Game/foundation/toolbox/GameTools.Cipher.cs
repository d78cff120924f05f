using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Game;

public static partial class GameTools
{
    const int KeyBytes = 32;
    const int DerivationRounds = 100;

    /// <summary>Encrypts a text under the pass phrase and writes the cipher text as Base64.</summary>
    public static string AESEncrypt(string EncryptString, string EncryptKey) =>
        Convert.ToBase64String(AESEncrypt(Encoding.UTF8.GetBytes(EncryptString), EncryptKey));

    /// <summary>Decrypts Base64 cipher text under the pass phrase.</summary>
    public static string AESDecrypt(string DecryptString, string DecryptKey) =>
        Encoding.UTF8.GetString(AESDecrypt(Convert.FromBase64String(DecryptString), DecryptKey));

    /// <summary>Encrypts bytes with AES-256 in CBC mode under a key derived from the pass phrase.</summary>
    /// <exception cref="ArgumentException">The plain text or the pass phrase is empty.</exception>
    public static byte[] AESEncrypt(byte[] EncryptByte, string EncryptKey)
    {
        if (EncryptByte is not { Length: > 0 })
            throw new ArgumentException("明文不得为空");
        if (string.IsNullOrEmpty(EncryptKey))
            throw new ArgumentException("密钥不得为空");
        using var aes = LevelCipher(EncryptKey);
        return aes.EncryptCbc(EncryptByte, aes.IV, PaddingMode.PKCS7);
    }

    /// <summary>Decrypts bytes that <see cref="AESEncrypt(byte[], string)"/> made.</summary>
    /// <exception cref="ArgumentException">The cipher text or the pass phrase is empty.</exception>
    /// <exception cref="CryptographicException">The pass phrase is wrong or the cipher text damaged.</exception>
    public static byte[] AESDecrypt(byte[] DecryptByte, string DecryptKey)
    {
        if (DecryptByte is not { Length: > 0 })
            throw new ArgumentException("密文不得为空");
        if (string.IsNullOrEmpty(DecryptKey))
            throw new ArgumentException("密钥不得为空");
        using var aes = LevelCipher(DecryptKey);
        return aes.DecryptCbc(DecryptByte, aes.IV, PaddingMode.PKCS7);
    }

    // The vector and salt are the deployment's, shared with every client of the level service, so
    // that stored level texts stay readable.
    static Aes LevelCipher(string passPhrase)
    {
        var settings = App.Current.Store.Get<DeploymentSettings>();
        var vector = Convert.FromBase64String(settings.LevelVector);
        var salt = Convert.FromBase64String(settings.LevelSalt);
        var key = DeriveKey(passPhrase, salt);
        try
        {
            var aes = Aes.Create();
            aes.Key = key;
            aes.IV = vector;
            return aes;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(key);
        }
    }

    /// <summary>The 32-byte key of the level cipher: PBKDF1 with SHA-1 and 100 rounds, extended by counter-prefixed digests.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Security",
        "CA5350",
        Justification = "The stored levels are enciphered under this derivation; another would not read them."
    )]
    internal static byte[] DeriveKey(string passPhrase, byte[] salt)
    {
        var digest = SHA1.HashData([.. Encoding.UTF8.GetBytes(passPhrase), .. salt]);
        for (var round = 2; round < DerivationRounds; round++)
            digest = SHA1.HashData(digest);
        var key = new byte[KeyBytes];
        var filled = 0;
        for (var block = 0; filled < KeyBytes; block++)
        {
            var prefix = block == 0 ? [] : Encoding.ASCII.GetBytes(block.ToString(CultureInfo.InvariantCulture));
            var output = SHA1.HashData([.. prefix, .. digest]);
            var take = Math.Min(output.Length, KeyBytes - filled);
            output.AsSpan(0, take).CopyTo(key.AsSpan(filled));
            filled += take;
        }
        CryptographicOperations.ZeroMemory(digest);
        return key;
    }
}

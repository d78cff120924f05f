/*
 * Checks the text encryption in GameTools and its key derivation. WithSettings stores the vector
 * and salt in the app as Base64 before a test encrypts or decrypts, and the caller disposes the
 * app it returns. The derivation test needs no app, because it passes the salt directly and
 * compares the key with the one from .NET's PasswordDeriveBytes.
 */
using System.Security.Cryptography;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation;

public class CipherTests
{
    static readonly byte[] Salt = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];

    static GameTestApp WithSettings()
    {
        var t = new GameTestApp();
        t.App.Store.Set(
            new DeploymentSettings
            {
                LevelVector = Convert.ToBase64String(new byte[16]),
                LevelSalt = Convert.ToBase64String(Salt),
            }
        );
        return t;
    }

    [Theory]
    [InlineData("a level's text")]
    [InlineData("夜の庭、一劃到底")]
    public void A_text_comes_back_and_encrypts_the_same_way_every_time(string text)
    {
        using var t = WithSettings();
        var once = GameTools.AESEncrypt(text, "lantern");
        // Equal output needs a vector and salt that stay fixed between calls; a random one per
        // call would break this.
        Assert.Equal(once, GameTools.AESEncrypt(text, "lantern"));
        Assert.Equal(text, GameTools.AESDecrypt(once, "lantern"));
        Assert.ThrowsAny<CryptographicException>(() => GameTools.AESDecrypt(once, "moth"));
    }

    [Theory]
    [InlineData("", "key", "明文不得为空")]
    [InlineData("text", "", "密钥不得为空")]
    public void Empty_input_fails_with_its_message(string text, string key, string message)
    {
        using var t = WithSettings();
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => GameTools.AESEncrypt(text, key)).Message);
        // Decryption has its own message for empty input. In the other case "AAAA" stands as
        // non-empty Base64, so that the empty key is what fails.
        Assert.Equal(
            text.Length == 0 ? "密文不得为空" : message,
            Assert.Throws<ArgumentException>(() => GameTools.AESDecrypt(text.Length == 0 ? "" : "AAAA", key)).Message
        );
    }

    [Fact]
    public void The_key_is_the_classic_password_derivation()
    {
#pragma warning disable SYSLIB0041, CS0618, CA5373 // The old derivation is the independent check here.
        using var classic = new PasswordDeriveBytes("lantern", Salt, "SHA1", 100);
        // 32 bytes exceed the 20 of one SHA-1 hash, so the comparison also covers how the
        // derivation extends its output.
        var expected = classic.GetBytes(32);
#pragma warning restore SYSLIB0041, CS0618, CA5373
        Assert.Equal(expected, GameTools.DeriveKey("lantern", Salt));
    }
}

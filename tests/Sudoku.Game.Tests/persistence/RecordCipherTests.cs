/*
 * Checks the record encryption of DataSaveFile and the rules for its key material. Texts go
 * through AESEncrypt128 and AESDecrypt128, and StandardAes serves as an independent partner for
 * the format. The key lives in the static DataSaveFile.PASSWORD, so tests that change it use
 * KeyScope, which restores the previous value even when an assertion fails.
 */
using System.Security.Cryptography;
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

public sealed class RecordCipherTests
{
    /// <summary>
    /// Thirty lower-case letters and digits, the form the PASSWORD setter accepts.
    /// </summary>
    private const string TestKey = "k3y0ftheteststhirtycharacters0";

    [Fact]
    public void SixteenBytesOfTextEncryptToTwoBlocksIn44Base64Characters()
    {
        string base64 = DataSaveFile.AESEncrypt128("0123456789abcdef");

        Assert.Equal(44, base64.Length);
        // Padding always adds at least one byte, so 16 full bytes need a second block: 32 bytes,
        // which Base64 writes as 11 groups of 4 characters, 44 in all.
        Assert.Equal(32, Convert.FromBase64String(base64).Length);
    }

    /// <summary>
    /// Nothing random enters the ciphertext, which is why the default-key test can compare it with
    /// a fixed string.
    /// </summary>
    [Fact]
    public void SameTextGivesSameBase64AndOtherTextOther()
    {
        string first = DataSaveFile.AESEncrypt128("1, 1, 1850, 3200, 3200, 3200, 0, 0, 0, 0");

        Assert.Equal(first, DataSaveFile.AESEncrypt128("1, 1, 1850, 3200, 3200, 3200, 0, 0, 0, 0"));
        Assert.NotEqual(first, DataSaveFile.AESEncrypt128("1, 1, 1850, 3200, 3200, 3200, 0, 0, 0, 1"));
    }

    /// <summary>
    /// A line end after the Base64 is dropped, while a line feed inside the plain text, as in the
    /// third case, must survive.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Intro, 1")]
    [InlineData("3, Stage, Story_Stage_3, 3, 1, 0, 1, 95.25, 253400\n")]
    [InlineData("연결 성공 — 스도쿠")]
    public void DecryptionReversesEncryptionAndSkipsATrailingLineFeed(string plain)
    {
        string base64 = DataSaveFile.AESEncrypt128(plain);

        Assert.Equal(plain, DataSaveFile.AESDecrypt128(base64));
        Assert.Equal(plain, DataSaveFile.AESDecrypt128(base64 + "\n"));
        Assert.Equal(plain, DataSaveFile.AESDecrypt128(base64 + "\r\n"));
    }

    /// <summary>
    /// A round trip through one implementation cannot show an error that both directions share, so
    /// each direction is paired with the other implementation.
    /// </summary>
    [Fact]
    public void CiphertextIsStandardAesCbcBothWays()
    {
        using var key = new KeyScope(TestKey);
        string plain = "1.00000, 0.25, 1850, 3200, 3200, 3200, 1, 0, 0, 0";

        Assert.Equal(plain, StandardAes.Decrypt(DataSaveFile.AESEncrypt128(plain), TestKey));
        Assert.Equal(plain, DataSaveFile.AESDecrypt128(StandardAes.Encrypt(plain, TestKey)));
    }

    [Fact]
    public void DefaultKeyIsThirtyLowerCaseLettersOrDigitsAndNeverChanges()
    {
        string defaultKey = RecordKey.Resolve(null);
        Assert.Matches("^[a-z0-9]{30}$", defaultKey);

        // Files written by every earlier version hold this ciphertext for the default settings line: a different
        // default would make them unreadable.
        using var key = new KeyScope(defaultKey);
        Assert.Equal("tRDI2zOJlEtwoz1H8MvsZYr5XTOs2b/998hEYnt+hiiKGPDZ6BT/imIU3Va+wUHJ",
            DataSaveFile.AESEncrypt128("1, 1, 1850, 3200, 3200, 3200, 0, 0, 0, 0"));
        // Only the first 16 of the 30 characters form the AES key, which makes 128 bits.
        Assert.Equal(defaultKey.Substring(0, 16), DataSaveFile.KEY);
    }

    [Fact]
    public void ChangedKeyTakesEffectAtOnce()
    {
        string underDefault = DataSaveFile.AESEncrypt128("Intro, 1");
        using (new KeyScope(TestKey))
        {
            string underTestKey = DataSaveFile.AESEncrypt128("Intro, 1");
            Assert.NotEqual(underDefault, underTestKey);
            Assert.Throws<CryptographicException>(() => StandardAes.Decrypt(underDefault, TestKey));
        }
        // Leaving the scope restores the old key, and the old ciphertext returns with it, so no
        // key is kept from an earlier call.
        Assert.Equal(underDefault, DataSaveFile.AESEncrypt128("Intro, 1"));
    }

    [Theory]
    [InlineData("short0key")]
    [InlineData("UPPERCASEISNOTKEYMATERIAL0000")]
    [InlineData("with spaces in the key material")]
    [InlineData("한글한글한글한글한글한글한글한글")]
    public void KeyMaterialOfTheWrongFormIsRefusedWithoutShowingIt(string value)
    {
        string before = DataSaveFile.PASSWORD;

        // The setter refuses the value before storing it, so the previous key stays in force.
        var e = Assert.Throws<ArgumentException>(() => DataSaveFile.PASSWORD = value);
        Assert.DoesNotContain(value, e.Message);
        Assert.Equal(before, DataSaveFile.PASSWORD);

        using var host = new HeadlessHost();
        // Resolve does not throw for the same value: it falls back to the default and logs a line
        // that names the environment variable but not the value.
        Assert.Equal(RecordKey.Resolve(null), RecordKey.Resolve(value));
        Assert.Contains(host.Log, line => line.Contains(RecordKey.EnvironmentVariable) && !line.Contains(value));
    }

    /// <summary>
    /// AAAA is valid Base64 but gives 3 bytes, not a multiple of the 16-byte block. An empty text
    /// fails as well, since even an empty plain text encrypts to one whole block.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!", typeof(FormatException))]
    [InlineData("AAAA", typeof(CryptographicException))]
    [InlineData("", typeof(CryptographicException))]
    public void DamagedTextFailsToDecrypt(string encrypt, Type error)
    {
        var e = Record.Exception(() => DataSaveFile.AESDecrypt128(encrypt));
        Assert.IsAssignableFrom(error, e);
    }

    /// <summary>
    /// CBC does not check the key itself; a wrong one shows up as broken padding. The fixed text
    /// and key keep that outcome repeatable.
    /// </summary>
    [Fact]
    public void WrongKeyFailsToDecrypt()
    {
        string base64 = StandardAes.Encrypt(new string('x', 40), TestKey);
        Assert.ThrowsAny<CryptographicException>(() => DataSaveFile.AESDecrypt128(base64));
    }
}

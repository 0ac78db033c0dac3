using System.Security.Cryptography;
using System.Text;

namespace Sudoku.Game;

/// <summary>
/// AES with a 128-bit key in CBC mode with PKCS#7 padding, key and vector both the record key's bytes, carried as
/// standard Base64. The settings are decrypted at every sound played, so the keyed cipher is kept and only rebuilt
/// when the key setting changes.
/// </summary>
internal static class RecordCipher
{
    private static readonly object gate = new();
    private static Aes? aes;
    private static byte[]? keyedWith;

    static RecordCipher() => ProgramReset.Register(() =>
    {
        lock (gate)
        {
            aes?.Dispose();
            aes = null;
            keyedWith = null;
        }
    });

    /// <summary>The Base64 text of the ciphertext of the UTF-8 bytes of <paramref name="plain"/>.</summary>
    public static string Encrypt(string plain)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(plain);
        byte[] cipher;
        lock (gate)
        {
            var keyed = Keyed(out byte[] iv);
            cipher = keyed.EncryptCbc(bytes, iv, PaddingMode.PKCS7);
        }
        return Convert.ToBase64String(cipher);
    }

    /// <summary>The text whose ciphertext <paramref name="encrypt"/> carries. White space in the Base64 text (a line end
    /// after it) is skipped. Throws <see cref="FormatException"/> for text that is not Base64 and
    /// <see cref="CryptographicException"/> for a ciphertext that does not decrypt with this key.</summary>
    public static string Decrypt(string encrypt)
    {
        byte[] cipher = Convert.FromBase64String(encrypt);
        if (cipher.Length == 0 || cipher.Length % 16 != 0)
            throw new CryptographicException("the ciphertext is not a whole number of AES blocks");
        byte[] plain;
        lock (gate)
        {
            var keyed = Keyed(out byte[] iv);
            plain = keyed.DecryptCbc(cipher, iv, PaddingMode.PKCS7);
        }
        return Encoding.UTF8.GetString(plain);
    }

    private static Aes Keyed(out byte[] iv)
    {
        byte[] key = RecordKey.KeyBytes;
        if (aes == null || !ReferenceEquals(keyedWith, key))
        {
            aes?.Dispose();
            aes = Aes.Create();
            aes.Key = key;
            keyedWith = key;
        }
        iv = key;
        return aes;
    }
}

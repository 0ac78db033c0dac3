using System.Security.Cryptography;
using System.Text;

namespace Sudoku.Game.Tests;

/// <summary>AES-128-CBC with PKCS#7 through the framework's transform objects, the way any other tool would do it:
/// key and vector the UTF-8 bytes of the first 16 characters of the key material. It shares no code with the game.</summary>
internal static class StandardAes
{
    public static string Decrypt(string base64, string password)
    {
        using var aes = Create(password);
        using var decryptor = aes.CreateDecryptor();
        byte[] cipher = Convert.FromBase64String(base64.Trim());
        return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
    }

    public static string Encrypt(string plain, string password)
    {
        using var aes = Create(password);
        using var encryptor = aes.CreateEncryptor();
        byte[] bytes = Encoding.UTF8.GetBytes(plain);
        return Convert.ToBase64String(encryptor.TransformFinalBlock(bytes, 0, bytes.Length));
    }

    private static Aes Create(string password)
    {
        var aes = Aes.Create();
        byte[] key = Encoding.UTF8.GetBytes(password.Substring(0, 16));
        aes.KeySize = 128;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = key;
        aes.IV = key;
        return aes;
    }
}

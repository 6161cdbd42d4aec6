using System.Security.Cryptography;

namespace Tavix.Framework;

/// <summary>The cipher of the picture cache. Its key and vector are settings and must never change.</summary>
public static class EncryUtils
{
    static byte[] AESKey => Convert.FromHexString(Settings.GetString(nameof(AESKey)));
    static byte[] AESIV => Convert.FromHexString(Settings.GetString(nameof(AESIV)));

    public static byte[] AESEncrypt(byte[] data)
    {
        using var cipher = CreateCipher();
        return cipher.EncryptCbc(data, AESIV);
    }

    /// <exception cref="CryptographicException">The bytes were not made by <see cref="AESEncrypt"/>.</exception>
    public static byte[] AESDecrypt(byte[] data)
    {
        using var cipher = CreateCipher();
        return cipher.DecryptCbc(data, AESIV);
    }

    static Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = AESKey;
        return cipher;
    }
}

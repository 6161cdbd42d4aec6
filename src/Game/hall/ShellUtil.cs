using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Tavix.Common;

public static class ShellUtil
{
    /// <summary>The digest as 32 lower-case hexadecimal digits. It names cache files and protects nothing.</summary>
    public static string MD5Encrypt(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Escapes for a mail link, where a space must not be written as "+".</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    public static string XorEncrypt(string content, string secretKey) => XorDecrypt([.. content], secretKey);

    public static string XorDecrypt(char[] data, string secretKey) =>
        string.Concat(data.Select((unit, index) => (char)(unit ^ secretKey[index % secretKey.Length])));
}

using System.Security.Cryptography;
using System.Text;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>The checksum and the scrambling of the cached game data. Neither can keep a secret.</summary>
    public static class Crypto
    {
        /// <summary>The empty text has no digest: it gives "".</summary>
        public static string MD5Hash(string? input) =>
            string.IsNullOrEmpty(input) ? "" : MD5Hash(Encoding.UTF8.GetBytes(input));

        public static string MD5Hash(byte[] input) => Convert.ToHexStringLower(MD5.HashData(input));

        /// <summary>
        /// Its own inverse. It works on 16-bit units, so the result can hold any character, NUL included.
        /// </summary>
        public static string XORCipher(string? text, string? key)
        {
            if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(key))
                return "";

            return string.Create(text.Length, (text, key), static (result, input) =>
            {
                for (var i = 0; i < result.Length; i++)
                    result[i] = (char)(input.text[i] ^ input.key[i % input.key.Length]);
            });
        }
    }
}

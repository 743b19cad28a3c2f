using System.Globalization;
using System.Text;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>The text operations that have nothing to do with localisation.</summary>
    public static class String
    {
        private static readonly Dictionary<char, char> parsingGrouping = new()
        {
            ['"'] = '"',
            ['\''] = '\'',
            ['('] = ')',
            ['['] = ']',
            ['{'] = '}',
        };

        /// <summary>What reads a number that the player's system wrote.</summary>
        private static CultureInfo DeviceCulture => GameLoop.Current.Host.Culture;

        /// <summary>An amount with its digits grouped as the player's language does it.</summary>
        public static string ResourceFormat(int value) => value.ToString("N0", Language.Culture);

        public static string UppercaseFirst(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];

        public static string LowercaseFirst(string s) => s.Length == 0 ? s : char.ToLowerInvariant(s[0]) + s[1..];

        /// <summary>Cuts a longer text at a length, and marks the cut with " ..." beyond that.</summary>
        public static string Shorten(string text, int length) => text.Length > length ? text[..length] + " ..." : text;

        /// <summary>Splits at commas and blanks. A quoted or bracketed run keeps its own, and ends its word.</summary>
        public static List<string> SplitCommandLine(string cmd)
        {
            var words = new List<string>();
            var word = new StringBuilder();
            char? closer = null;
            foreach (var character in cmd)
            {
                if (closer is null ? character is ',' or ' ' : character == closer)
                {
                    words.Add(word.ToString());
                    word.Clear();
                    closer = null;
                }
                else if (closer is null && parsingGrouping.TryGetValue(character, out var groupEnd))
                {
                    closer = groupEnd;
                }
                else
                {
                    word.Append(character);
                }
            }

            if (word.Length > 0)
                words.Add(word.ToString());

            return words;
        }

        /// <summary>Anything but three pieces gives the zero vector; a piece that is no number gives 0.</summary>
        public static Vector3 ParseVector3(string text)
        {
            return text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries) is [var x, var y, var z]
                ? new Vector3(Number(x), Number(y), Number(z))
                : Vector3.Zero;

            static float Number(string piece) => float.TryParse(piece, DeviceCulture, out var number) ? number : 0f;
        }
    }
}

using System.Text.RegularExpressions;

namespace Tolv;

/// <summary>
/// Chooses a Korean particle that a text leaves open, such as "{0}이(가)", from the last sound of the word before it:
/// a word that ends in a consonant takes 이, 을, 은, 과, 으로; one that ends in a vowel takes 가, 를, 는, 와, 로,
/// and 로 also follows a final ㄹ.
/// </summary>
public static partial class KoreanParticles
{
    private const int FirstSyllable = 0xac00;
    private const int LastSyllable = 0xd7a3;
    private const int Finals = 28;
    private const int FinalRieul = 8;

    // How digits and letters are read aloud (영, 일, 이, 삼, 사, 오, 육, 칠, 팔, 구): whether the reading ends in a
    // consonant, and whether that is ㄹ.
    private const string DigitsWithFinal = "013678";
    private const string DigitsWithRieul = "178";
    private const string LettersWithFinal = "lmnr";
    private const string LettersWithRieul = "lr";

    /// <summary>The text with every open particle settled.</summary>
    public static string Attach(string text) =>
        text.Contains('(') ? OpenParticle().Replace(text, match => Choose(text, match)) : text;

    private static string Choose(string text, Match match)
    {
        var (hasFinal, isRieul) = LastSound(text.AsSpan(0, match.Index));
        return match.Value switch
        {
            "이(가)" or "가(이)" => hasFinal ? "이" : "가",
            "을(를)" or "를(을)" => hasFinal ? "을" : "를",
            "은(는)" or "는(은)" => hasFinal ? "은" : "는",
            "과(와)" or "와(과)" => hasFinal ? "과" : "와",
            "아(야)" or "야(아)" => hasFinal ? "아" : "야",
            "(으)로" => hasFinal && !isRieul ? "으로" : "로",
            _ => hasFinal ? "이" : "", // (이), as in (이)에요, (이)나, (이)랑
        };
    }

    private static (bool HasFinal, bool IsRieul) LastSound(ReadOnlySpan<char> before)
    {
        int i = before.Length - 1;
        while (i >= 0)
        {
            char c = before[i];
            // A colour tag or a closing mark may sit between the word and its particle.
            if (c == '>' && before[..i].LastIndexOf('<') is var open and >= 0)
            {
                i = open - 1;
                continue;
            }
            if (c is '"' or '\'' or ')' or ']' or '」' or '』' or '’' or '”')
            {
                i--;
                continue;
            }
            break;
        }
        if (i < 0)
            return (false, false);

        char last = before[i];
        if (last is >= (char)FirstSyllable and <= (char)LastSyllable)
        {
            int final = (last - FirstSyllable) % Finals;
            return (final != 0, final == FinalRieul);
        }
        char plain = char.ToLowerInvariant(last);
        if (char.IsAsciiDigit(plain))
            return (DigitsWithFinal.Contains(plain), DigitsWithRieul.Contains(plain));
        return (LettersWithFinal.Contains(plain), LettersWithRieul.Contains(plain));
    }

    [GeneratedRegex(@"이\(가\)|가\(이\)|을\(를\)|를\(을\)|은\(는\)|는\(은\)|과\(와\)|와\(과\)|아\(야\)|야\(아\)|\(으\)로|\(이\)")]
    private static partial Regex OpenParticle();
}

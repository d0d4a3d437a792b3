/*
 * Holds the localisation tables to rules that the game's screens depend on. Check flattens the
 * rows of both text tables into tuples of one shape and hands them, with a predicate and a
 * message, to the helpers it inherits. NamedTexts gathers the keys that other tables point at, and
 * Characters gathers the letters that the fonts must cover. The generated patterns at the end
 * decide what counts as a placeholder, a particle, a literal or a mention of tapping. The Korean
 * check switches the game's shared language while it runs.
 */
using System.Text;
using System.Text.RegularExpressions;
using HardTimber.Engine;

namespace HardTimber.Tests;

/// <summary>Every text is there in three languages, and every text and setting that a table names exists.</summary>
internal sealed partial class TextRules : RuleSet
{
    protected override void Check()
    {
        var texts = Tables.GetTable<Localize>().DataList.ConvertAll(row => (row.idx, row.ko, row.en, row.ja));
        var pcTexts = Tables.GetTable<LocalizePC>().DataList.ConvertAll(row => (row.idx, row.ko, row.en, row.ja));
        Unique(texts.Select(text => text.idx), "Text keys are unique");
        Unique(pcTexts.Select(text => text.idx), "PC text keys are unique");
        Every(texts.Concat(pcTexts), text => !new[] { text.ko, text.en, text.ja }.Any(string.IsNullOrWhiteSpace),
            "A text is filled in three languages");
        // Sets are compared, so a translation may reorder or repeat placeholders. The whole match
        // counts, though: "{0:N0}" in one language and "{0}" in another would differ.
        Every(texts.Concat(pcTexts), text => PlaceholdersOf(text.en) is var english
            && english.SetEquals(PlaceholdersOf(text.ko)) && english.SetEquals(PlaceholdersOf(text.ja)),
            "A text has the same placeholders in every language");

        var pcKeys = pcTexts.Select(text => text.idx).ToHashSet();
        // One language that mentions a tap is enough to demand a PC row. The next rule then keeps
        // that row itself free of taps.
        Every(texts.Where(text => SpeaksOfTaps(text.en, text.ko, text.ja)), text => pcKeys.Contains(text.idx),
            "A text that speaks of tapping has its own words on the PC edition");
        Every(pcTexts, text => !SpeaksOfTaps(text.en, text.ko, text.ja), "The PC edition speaks of clicks, not taps");

        CheckKoreanParticles(texts.Concat(pcTexts));
        Every(Characters(texts.Concat(pcTexts)), letter => InOwnFonts(letter.Character),
            "Every character of a text is in the game's own fonts");

        // The Japanese name is read from the table, so renaming the season's currency moves the
        // expectation with it.
        string seasonHotdogs = Tables.GetTable<Localize>().GetData("str_currency_19201").ja;
        Every(texts.Concat(pcTexts).Where(text => text.en.Contains("event hotdog", StringComparison.OrdinalIgnoreCase)),
            text => text.ja.Contains(seasonHotdogs, StringComparison.Ordinal), "The season's hotdogs keep one name in Japanese");

        // Only the main table supplies the known keys. PC keys are checked against them too, so a
        // PC row that replaces no main text fails.
        var keys = texts.Select(text => text.idx).ToHashSet();
        Every(NamedTexts().Concat(pcTexts.Select(text => text.idx)).Distinct(), keys.Contains,
            "A table names a text that exists");

        Unique(Tables.GetTable<Define>().DataList.Select(row => row.idx), "Settings are unique");
        Require(Tables.Setting("card_reset_time") == 12, "The shop's cards reset at noon and midnight");
        Every(["money_transfer_time", "fly_ads_starttime", "fly_ads_flytime", "minigame_limit_time", "piggy_bank_save_max"],
            key => Tables.Setting(key) > 0, "A setting that times or divides something is above 0");
    }

    /// <summary>
    /// Some keys are built rather than stored: grade 3 gives "str_grade_03", and a card's name
    /// gives a second key ending in "_desc". The list may hold duplicates, which the caller
    /// removes. A new table or column that names texts must be added here to be checked.
    /// </summary>
    private static IEnumerable<string> NamedTexts() =>
    [
        .. Rooms.Select(row => row.name),
        .. Cards.SelectMany(row => new[] { $"str_grade_{row.grade:D2}", $"str_card_type_{row.type:D2}" }),
        .. Cards.SelectMany(row => new[] { row.name, row.name + "_desc" }),
        .. Chests.SelectMany(row => new[] { row.name, row.desc }),
        .. Packages.SelectMany(row => new[] { row.name, row.desc }),
        .. Seasons.Select(row => row.name),
        .. Tables.GetTable<Ability>().DataList.SelectMany(row => new[] { row.desc, row.desc + "_1" }),
        .. Tables.GetTable<BuffInfo>().DataList.SelectMany(row => new[] { row.name, row.desc }),
        .. Tables.GetTable<CardExchange>().DataList.SelectMany(row => new[] { row.name, row.desc_1, row.desc_2 }),
        .. Tables.GetTable<Character>().DataList.Select(row => row.name),
        .. Tables.GetTable<Collection>().DataList.Select(row => row.name),
        .. Tables.GetTable<Conversation>().DataList.Select(row => row.text),
        .. Tables.GetTable<Currency>().DataList.Select(row => row.name),
        .. Tables.GetTable<EventPass>().DataList.SelectMany(row => new[] { row.title, row.desc }),
        .. Tables.GetTable<Item>().DataList.Select(row => row.name),
        .. Tables.GetTable<LocalPush>().DataList.SelectMany(row => new[] { row.title, row.desc }),
        .. Tables.GetTable<QuestType>().DataList.SelectMany(row => new[] { row.title, row.desc }),
        .. Tables.GetTable<ShopCurrency>().DataList.Where(row => row.icon != "").Select(row => row.name),
        .. Tables.GetTable<StageNpc>().DataList.SelectMany(row => new[] { row.name, row.desc }),
        .. Tables.GetTable<WorldInfo>().DataList.Select(row => row.name),
    ];

    // The tables' texts in every language, and the literals of the game's code (language names, arrows).
    private static IEnumerable<(string Character, string Where)> Characters(IEnumerable<(string idx, string ko, string en, string ja)> texts)
    {
        // Code is read line by line, and lines that are wholly comments are dropped. A match keeps
        // its quotation marks and its escapes as typed, so those characters are looked up in the
        // fonts as well.
        var written = texts.SelectMany(text => new[] { (text.ko, text.idx), (text.en, text.idx), (text.ja, text.idx) })
            .Concat(CodeNameRules.GameCode().Split('\n').Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                .SelectMany(line => Literal().Matches(line)).Select(match => (match.Value, "the game's code")));
        // Runes keep a surrogate pair together as one character, and control characters such as
        // line breaks need no glyph. Only the first place that uses a character is kept for the
        // report.
        return written.SelectMany(text => text.Item1.EnumerateRunes().Where(rune => !Rune.IsControl(rune))
            .Select(rune => (rune.ToString(), text.Item2))).DistinctBy(letter => letter.Item1);
    }

    private static bool InOwnFonts(string character)
    {
        int code = char.ConvertToUtf32(character, 0);
        // One font in each of the two sets must have the glyph; the sets are tested apart, so one
        // cannot make up for the other.
        return Fonts.Own(false).Any(font => font.ContainsGlyph(code)) && Fonts.Own(true).Any(font => font.ContainsGlyph(code));
    }

    private static bool SpeaksOfTaps(params string[] texts) => texts.Any(text => Taps().IsMatch(text));

    // A particle may be left open only right after a placeholder, and filling the placeholder settles it.
    private void CheckKoreanParticles(IEnumerable<(string idx, string ko, string en, string ja)> texts)
    {
        // Removing "{0}을(를)" whole leaves nothing to find, while "카드을(를)" keeps its "(를)" and
        // fails, because the noun is already known there.
        Every(texts, text => !OpenParticle().IsMatch(FilledParticle().Replace(text.ko, "")),
            "A Korean text chooses its particles");

        // The language is state that the whole game shares, so it is put back after the loop for
        // whatever runs next.
        var language = GameRoot.Instance.UserData.Language;
        GameRoot.Instance.UserData.Language = Config.Language.ko;
        // The nouns cover both kinds of ending: 보석 and 식당 end in a consonant and take 을, 제재소 ends
        // in a vowel and takes 를.
        foreach (string noun in (string[])["보석", "제재소", "식당"])
        {
            Every(texts.Where(text => Placeholder().IsMatch(text.ko)), text => !OpenParticle().IsMatch(Filled(text, noun)),
                $"A Korean text settles its particles after \"{noun}\"");
        }
        GameRoot.Instance.UserData.Language = language;
    }

    // Numbered placeholders go through the game's own formatting; named ones are filled by their screens.
    private static string Filled((string idx, string ko, string en, string ja) text, string noun) =>
        Placeholder().Matches(text.ko).All(match => int.TryParse(match.Value[1..^1], out _))
            ? Tables.Text(text.idx, [.. Enumerable.Repeat<object?>(noun, 10)])
            : KoreanParticles.Attach(Placeholder().Replace(text.ko, noun));

    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// The English part needs a whole word, so "tape" does not match. The Korean 탭 counts only with
    /// a verb ending after it.
    /// </summary>
    [GeneratedRegex(@"\b[Tt]ap(s|ping|ped)?\b|タップ|탭[하할해한]")]
    private static partial Regex Taps();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// An escaped quote does not end a string, so "a \"b\" c" is one match. The second half takes
    /// character literals.
    /// </summary>
    [GeneratedRegex(@"""(?:[^""\\]|\\.)*""|'(?:[^'\\]|\\.)'")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\([이가을를은는와과아야으]\)")]
    private static partial Regex OpenParticle();

    /// <summary>
    /// Covers "{0}을(를)", "{0}(이)" and "{0}(으)로".
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}(?:[이가을를은는와과아야]?\([이가을를은는와과아야으]\)로?)")]
    private static partial Regex FilledParticle();
}

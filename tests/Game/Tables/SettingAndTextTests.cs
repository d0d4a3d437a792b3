/*
 * Checks how settings, gates and texts are looked up through Tables: remote values laid over table
 * rows, the player's language with English as the fallback, PC texts, and Korean particles fitted
 * to the inserted word. Each test hands its tables to Only before it asks, because the lookups go
 * through that set.
 */
using static HardTimber.Tests.TestTables;

namespace HardTimber.Tests;

public sealed class SettingAndTextTests : FrameworkTest
{
    private readonly Localize texts = Of<Localize>("idx,ko,en,ja\nsaw,톱,{0} saws,のこぎり\ntap,탭,Tap,タップ");

    [Fact]
    public void RemoteValuesOverrideSettingsAndGates()
    {
        using var platform = new ServicesFixture("""{ "remote": { "offline_max_time": 7200, "shop": 5 } }""");
        platform.Run(TolvRemoteProp.FetchRemote());
        Only(Of<Define>("idx,value\noffline_max_time,3600\nshare_gem,9"), Of<ContentsOpen>("idx,type,value\nshop,2,3"));

        Tables.GetTable<Define>().SyncRemote();
        // A second sync must add nothing: the remote key shop has no Define row and becomes the
        // third one, just once.
        Tables.GetTable<Define>().SyncRemote();

        Assert.Equal([7200, 9, 5], Tables.GetTable<Define>().DataList.Select(row => Tables.Setting(row.idx)));
        Assert.Equal(new("shop", 2, 5), Tables.GetTable<ContentsOpen>().GetData("shop"));
        Assert.Equal(0, Tables.Gate("offline_max_time"));
    }

    [Theory]
    [InlineData(Config.Language.ko, "톱")]
    [InlineData(Config.Language.ja, "のこぎり")]
    [InlineData(Config.Language.en, "3 saws")]
    [InlineData(Config.Language.tw, "3 saws")]
    public void ATextComesInThePlayersLanguageOrInEnglish(Config.Language language, string text)
    {
        Only(texts);
        GameRoot.Instance.UserData.Language = language;
        Assert.Equal(text, Tables.Text("saw", 3));
    }

    [Fact]
    public void PcTextsWinAndOnlyAMistypedKeyIsAnError()
    {
        Only(texts, Of<LocalizePC>("idx,en\ntap,Click"), Of<Item>("idx,name\n7,tap"));
        GameRoot.Instance.UserData.Language = Config.Language.en;
        Assert.Equal("Tap", texts.GetItemName((int)Config.RewardType.Item, 7));
        texts.SetPC();
        Assert.Equal("Click", texts.GetString("tap"));

        // This lookup must stay silent, since Single below allows one error in all, the one for
        // tpa.
        Assert.Equal("", texts.GetItemName((int)Config.RewardType.Gacha, 7));
        Assert.Null(texts.GetString("tpa"));
        Assert.Contains("tpa", Assert.Single(Logged(LogLevel.Error)));
    }

    /// <summary>
    /// After a final consonant come 이, 을 and 으로, after a vowel 가, 를 and 로; a final ㄹ, as in 교실 or 7
    /// (칠), takes 이 and 을 but 로. Tags are passed over, so 코인 decides, and digits go by their Korean
    /// reading.
    /// </summary>
    [Theory]
    [InlineData("보석", "보석이 필요해요. 보석을 모아 보석으로 사요.")]
    [InlineData("제재소", "제재소가 필요해요. 제재소를 모아 제재소로 사요.")]
    [InlineData("교실", "교실이 필요해요. 교실을 모아 교실로 사요.")]
    [InlineData("<#ffc93d>코인</color>", "<#ffc93d>코인</color>이 필요해요. <#ffc93d>코인</color>을 모아 <#ffc93d>코인</color>으로 사요.")]
    [InlineData("Lv.2", "Lv.2가 필요해요. Lv.2를 모아 Lv.2로 사요.")]
    [InlineData("7", "7이 필요해요. 7을 모아 7로 사요.")]
    [InlineData("9", "9가 필요해요. 9를 모아 9로 사요.")]
    public void AKoreanParticleFollowsTheSoundOfTheWordBeforeIt(string noun, string text)
    {
        Only(Of<Localize>("idx,ko,en,ja\nneed,{0}이(가) 필요해요. {0}을(를) 모아 {0}(으)로 사요.,,"));
        GameRoot.Instance.UserData.Language = Config.Language.ko;
        Assert.Equal(text, Tables.Text("need", noun));
    }
}

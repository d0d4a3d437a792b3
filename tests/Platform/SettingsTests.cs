/*
 * Checks how the settings file is parsed and used: faults, links and remote values. Each test
 * writes its own JSON through ServicesFixture, which starts the services on it, and then looks at
 * the logged errors or the resulting behaviour.
 */
namespace HardTimber.Tests;

public class SettingsTests
{
    [Theory]
    [InlineData("\"cheatCode\" \"1;2\"")]
    [InlineData("\"cloudAdress\": \"https://example.org\"")]
    [InlineData("\"links\": { \"store\": \"file:///bin/sh\" }")]
    [InlineData("\"links\": { \"shop\": \"https://example.org\" }")]
    [InlineData("\"timeServer\": 7")]
    [InlineData("\"remote\": null")]
    public void A_fault_is_reported_by_file_and_line_and_the_file_ignored(string thirdLine)
    {
        using var run = new ServicesFixture($"{{\n\"debugUserId\": \"someone\",\n{thirdLine}\n}}");

        Assert.Contains("settings.json, line 3:", Assert.Single(run.Errors));
        Assert.Null(run.Services.Settings.DebugUserId);
    }

    [Fact]
    public void Links_open_only_when_they_have_an_address()
    {
        using var run = new ServicesFixture("""{ "links": { "terms": "https://example.org/legal/", "store": "" } }""");

        Assert.False(run.Services.Links.Open(Link.Store));
        Assert.True(run.Services.Links.Open(Link.Terms, "/terms/kr"));

        // The base ends in a slash and the suffix starts with one, yet the address has just one
        // between them.
        Assert.Equal([new Uri("https://example.org/legal/terms/kr")], run.Device.OpenedAddresses);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("15", 15)]
    [InlineData("\"-15\"", -15)]
    [InlineData("2.9", 2)]
    [InlineData("2147483648", int.MinValue)]
    [InlineData("true", 1)]
    [InlineData("\"soon\"", 0)]
    public void Remote_values_are_there_after_the_fetch_and_read_as_whole_numbers(string json, int expected)
    {
        using var run = new ServicesFixture($$"""{ "remote": { "someKey": {{json}} } }""");
        run.Run(TolvRemoteProp.InitDependencies());
        // Initialising alone must not expose the key; it appears after FetchRemote, and its case
        // matters.
        Assert.False(TolvRemoteProp.isRemoteConfig("someKey"));

        run.Run(TolvRemoteProp.FetchRemote());

        Assert.True(TolvRemoteProp.isRemoteConfig("someKey"));
        Assert.False(TolvRemoteProp.isRemoteConfig("somekey"));
        Assert.Equal(expected, TolvRemoteProp.getRemoteValueInt("someKey"));
    }
}

namespace HardTimber.Tests;

/// <summary>Holds the shipped tables to the rules that the game takes on trust.</summary>
public sealed class TableRulesTests
{
    [Fact]
    public void TablesLoad() => TestTables.Real();
}

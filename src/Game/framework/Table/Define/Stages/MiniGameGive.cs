namespace Tolv;

/// <summary>What each stage grants, once, for the scratch game.</summary>
public sealed class MiniGameGive : Table<MiniGameGiveData, int>;

/// <summary>The mini-game cards and coins of a stage.</summary>
public record struct MiniGameGiveData(int stage, int card, int miniCoin);

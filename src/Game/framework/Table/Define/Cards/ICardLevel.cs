namespace Tolv;

/// <summary>The columns that the four card level tables have in common.</summary>
public interface ICardLevel
{
    int upgrade_cost { get; }

    int need_card_count { get; }
}

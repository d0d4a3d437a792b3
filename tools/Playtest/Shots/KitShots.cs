/*
 * Builds one picture that lays the kit's pieces over the launched game, without loading a save.
 * Sheet puts the dialog together from real table rows, with Card and Reward making the single
 * pieces. The tables therefore have to exist before Sheet is called.
 */
namespace HardTimber.Playtest;

/// <summary>The kit's pieces on one sheet, to judge a change to them by eye.</summary>
public sealed class KitShots : IShots
{
    public IEnumerable<Shot> Shots => [new("Kit", game =>
    {
        game.Launch().Wait(seconds: 1);
        // Created by hand because this shot never calls Play; Sheet reads both the tables and
        // Config.
        Tables.CreateNow();
        Config.CreateNow();
        // The highest order within the top layer and a full fill hide whatever the launch left on
        // screen.
        new Node().Stretched().Sorted(SortLayer.Top, short.MaxValue).With(Kit.Fill(Palette.Navy), Sheet()).Under(Scene.Root);
        game.Wait(seconds: 0.5);
    })];

    private static Dialog Sheet()
    {
        // Takes rows 0, 3, 6 and so on, which keeps the grid short. The first one also lends its
        // name to the title and the body text.
        var cards = Tables.GetTable<Card>().DataList.Where((_, i) => i % 3 == 0).ToList();
        var hire = Kit.PriceButton(Tone.Second, "str_grade_02", Icons.Gem);
        var raise = Kit.PriceButton(Tone.Confirm, "str_grade_03", Icons.Hotdog);
        hire.Price.Set(120);
        raise.Price.Set(64_300);
        return Dialog.Create(cards[0].name,
            Kit.Tabs(out _, Kit.ContentWidth, "str_grade_01", "str_grade_02", "str_grade_03"),
            Kit.Scroll(Kit.ContentWidth, 400, Kit.Grid(3, 30, cards.Select(Card)).Padded(0, 20)).Backed(Palette.Sand),
            Kit.Body(cards[0].name + "_desc"),
            Kit.Row(16, Reward(Config.CASH_ITEM_IDX), Reward(Config.HOTDOG_ITEM_IDX),
                Kit.Bubble(Kit.Text("str_grade_04")), Kit.IconButton(Tone.Boost, Icons.Ad).With(Kit.RedDot())),
            Kit.Row(20, hire, raise));
    }

    private static CardFace Card(CardData row)
    {
        var bar = Kit.Bar(118, 26, Palette.Gold).Pinned(Anchor.Bottom, 0, 10).With(Kit.BarText(17).Saying("16/40"));
        // Matches the text, as 16/40 is 0.4; the two are set separately and have to change
        // together.
        bar.Value = 0.4f;
        var card = CardFace.Create().With(bar);
        card.Show(row.idx);
        return card;
    }

    private static RewardTile Reward(int currency)
    {
        var tile = RewardTile.Create();
        tile.Show((int)Config.RewardType.Currency, currency, 250);
        return tile;
    }
}

/*
 * Lays out the advice as a well with two parts: a heading row with the shortfall text on the left
 * and the shop button on the right, and the currency strip below. Texts and pack stay unset here,
 * since UpdateRecommendCash fills them.
 */
namespace HardTimber;

public sealed partial class GemPackAdvice
{
    private const float InnerWidth = Kit.ContentWidth - 32;

    private readonly ShopComponentCurrency RecommendShop = ShopComponentCurrency.CreateStrip(InnerWidth);
    private readonly Label shortfallText = Kit.Text(null, 22).Within(340).Pinned(Anchor.Left, 6, 0);
    private readonly Button GotoShop = Kit.Button(Tone.Menu, "str_dialog_go_to_shop", 210, 56).Named("GotoShop");

    private GemPackAdvice() { }

    public static GemPackAdvice Create()
    {
        var advice = new GemPackAdvice();
        var heading = Kit.Group(InnerWidth, 56).With(advice.shortfallText, advice.GotoShop.Pinned(Anchor.Right));
        return Kit.Well(heading, advice.RecommendShop).Named("GemAdvice").Node.Add(advice);
    }
}

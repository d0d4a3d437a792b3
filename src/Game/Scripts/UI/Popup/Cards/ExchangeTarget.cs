/*
 * Builds a short card face once and redraws it for whatever exchange row it is given. Create
 * assembles the nodes and adds the component to the group it returns. Draw then picks between two
 * looks that share the same name label and three background images, so each look sets its own text
 * and colours over those of the last one.
 */
namespace HardTimber;

/// <summary>What an exchange pays, as a card: so many hotdogs, or an unknown officer of some grade and type.</summary>
public sealed class ExchangeTarget : Component
{
    public const float Width = 156;

    private readonly CardFace face = CardFace.Create(Width, isShort: true);
    private readonly Image hotdogIcon = Kit.Icon(null, 112).Named("Icon_Hotdog");

    private ExchangeTarget() { }

    public static ExchangeTarget Create()
    {
        var target = new ExchangeTarget();
        target.face.CardBG.Named("Image_Bg");
        target.face.CardFrame.Named("Image_CardFrame");
        // The icon sits inside the character background, where Draw shows either it or the card
        // picture, not both.
        target.face.CardCharBG.Named("Image_CharacterBg").With(target.hotdogIcon);
        target.face.CardImg.Sprite = Art.Sprite("Card_Unknown");
        target.face.TypeImg.Named("Icon_property");
        target.face.CardName.Named("Text_Name");
        return Kit.Group(Width, target.face.Node.Size.Y).Named("Target").With(target.face).Add(target);
    }

    public void Draw(CardExchangeData row, int hotdogs)
    {
        bool paysHotdogs = row.type == ExchangeData.HotdogExchange;
        hotdogIcon.SetActive(paysHotdogs);
        face.CardImg.SetActive(!paysHotdogs);
        face.TypeImg.Sprite = CardLook.TypeIcon(row.card_type);
        if (paysHotdogs)
            DrawHotdog(hotdogs);
        else
            DrawRandomCard(row);
    }

    private void DrawHotdog(int count)
    {
        hotdogIcon.Sprite = CardLook.HotdogIcon;
        face.CardName.FontSize = 28;
        face.CardName.Sized(0, 38).Text = $"{count}";
        (face.CardBG.Color, face.CardFrame.Color, face.CardCharBG.Color) = (Palette.Red, Palette.Red, Palette.Gold);
    }

    /// <summary>
    /// A grade above 0 colours the face through SetGrade; a row with grade 0 names no grade, so the
    /// three backgrounds turn the default white.
    /// </summary>
    private void DrawRandomCard(CardExchangeData row)
    {
        face.CardName.Text = Tables.Text(row.name);
        if (row.grade > 0)
            face.SetGrade(row.grade);
        else
            face.CardBG.Color = face.CardFrame.Color = face.CardCharBG.Color = Config.Instance.GetColor("Default_White");
    }
}

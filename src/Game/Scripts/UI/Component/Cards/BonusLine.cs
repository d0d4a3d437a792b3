namespace HardTimber;

/// <summary>One of an officer's bonuses on a strip: where it comes from on a disc, a caption, and its icon and size.</summary>
public sealed class BonusLine : Component
{
    public const float Height = 88;

    private BonusLine() { }

    public required Image Source { get; init; }
    public required Label Caption { get; init; }
    public required Image BuffIcon { get; init; }
    public required Label BuffValue { get; init; }

    public static BonusLine Create(float width, string? sourceIcon = null)
    {
        var line = new BonusLine
        {
            Source = Kit.Icon(sourceIcon, 50),
            Caption = Kit.Text(null, 20).Tinted(Palette.Muted).Within(width - 106),
            BuffIcon = Kit.Icon(null, 38),
            BuffValue = Kit.Text(null, 30),
        };
        var words = Kit.Column(-2, line.Caption, Kit.Row(8, line.BuffIcon, line.BuffValue)).Toward(Anchor.Left);
        return Kit.Row(14, Kit.OnDisc(line.Source, 66), words).Wide(width).Tall(Height).Padded(14, 0).Toward(Anchor.Left)
            .Backed(Palette.Sand).Node.Add(line);
    }

    /// <summary>The bonus that the card gives in its special room; hidden when it has none.</summary>
    public void ShowSpecialRoom(CardData card)
    {
        SetActive(card.buff_object > 0);
        if (card.buff_object <= 0)
            return;
        Source.Sprite = CardLook.RoomIcon(card.buff_object);
        string room = Tables.Text(Tables.GetTable<RoomInfo>().GetData(card.buff_object).name);
        ShowBuff(Tables.Text("str_card_special_room", room), card.buff_type, card.buff_value);
    }

    public void ShowBuff(string caption, int buffType, int percent)
    {
        Caption.Text = caption;
        BuffIcon.Sprite = CardLook.BuffIcon((Config.E_BUFFTYPE)buffType);
        BuffValue.Text = CardLook.Multiplier(percent);
    }
}

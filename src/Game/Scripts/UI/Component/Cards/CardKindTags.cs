/*
 * Builds two coloured tags in a row, the first for a card's grade and the second for its type,
 * with an icon. Create makes the row and attaches the component to it. The labels get their text
 * only in Show, which overwrites every part of both tags and so can be called again for another
 * card.
 */
namespace HardTimber;

/// <summary>An officer's grade and type, side by side, each on its own colour.</summary>
public sealed class CardKindTags : Component
{
    private readonly Image gradeTag;
    private readonly Image typeTag;
    private readonly Label GradeText;
    private readonly Label TypeText;
    private readonly Image TypeImg;

    private CardKindTags(float size)
    {
        TypeImg = Kit.Icon(null, size * 1.4f);
        gradeTag = Tag(size, GradeText = Kit.Text(null, size).Outlined().Within(size * 5.6f));
        typeTag = Tag(size, TypeImg, TypeText = Kit.Text(null, size).Outlined().Within(size * 5.6f));
    }

    public static CardKindTags Create(float textSize)
    {
        var tags = new CardKindTags(textSize);
        return Kit.Row(10, tags.gradeTag, tags.typeTag).Node.Add(tags);
    }

    public void Show(CardData card)
    {
        GradeText.Text = CardLook.GradeName(card.grade);
        gradeTag.Color = CardLook.GroundColor(card.grade);
        TypeText.Text = CardLook.TypeName(card.type);
        TypeImg.Sprite = CardLook.TypeIcon(card.type);
        // A type of 0 or less has no name and no icon in CardLook, so its tag goes grey instead of
        // asking for a type colour.
        typeTag.Color = card.type > 0 ? CardLook.TypeColor(card.type) : Palette.Grey;
    }

    private static Image Tag(float size, params IEnumerable<IHasNode> content) =>
        Kit.Row(5, content).Tall(size * 2).Padded(size * 0.6f, 0).Node
            .Add(new Image { Sprite = Sprite.RoundedBox(size * 0.6f, Kit.Outline) });
}

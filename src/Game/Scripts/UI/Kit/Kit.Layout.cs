namespace HardTimber;

/// <summary>The pieces that every screen is put together from. Each returns a new, detached node or a component on one.</summary>
public static partial class Kit
{
    /// <summary>The width that the content of a dialog may take.</summary>
    public const float ContentWidth = 596;

    /// <summary>A plain node whose children are placed by hand.</summary>
    public static Node Group(float width = 0, float height = 0) => new Node().Sized(width, height);

    /// <summary>A row as large as its children.</summary>
    public static LineLayout Row(float spacing, params IEnumerable<IHasNode?> children) =>
        Hugging(new LineLayout(), spacing, children);

    public static LineLayout Column(float spacing, params IEnumerable<IHasNode?> children) =>
        Hugging(new LineLayout { IsVertical = true }, spacing, children);

    public static GridLayout Grid(int columns, float spacing, params IEnumerable<IHasNode?> children) =>
        Hugging(new GridLayout { Columns = columns }, spacing, children);

    /// <summary>A grid whose last row is centred, for a handful of rewards.</summary>
    public static GridLayout CenteredGrid(int columns, float spacing, params IEnumerable<IHasNode?> children) =>
        Hugging(new GridLayout { Columns = columns, CentersLastRow = true }, spacing, children);

    /// <summary>A sand-coloured section across a dialog, as high as the column in it.</summary>
    public static LineLayout Well(params IEnumerable<IHasNode?> children) =>
        Column(12, children).Wide(ContentWidth).Padded(16, 18).Backed(Palette.Sand);

    /// <summary>A scrolling window on a column or grid, with a thumb that shows there is more.</summary>
    public static ScrollView Scroll(float width, float height, Node content)
    {
        var view = Group(width, height).Named("Scroll").Add(new ScrollView(content.Pinned(Anchor.Top)));
        return view.With(Group().Pinned(Anchor.TopRight).Add(new ScrollThumb(view)));
    }

    public static Pager Pager(float width, float height, float pageWidth, params IEnumerable<IHasNode?> pages) =>
        Group(width, height).Named("Pager").Add(new Pager(new Node("Pages").With(pages), pageWidth));

    extension<T>(T layout) where T : Layout
    {
        /// <summary>Gives the row or column a width of its own, in place of its children's.</summary>
        public T Wide(float width)
        {
            layout.FitsWidth = false;
            return layout.Sized(width, layout.Node.Size.Y);
        }

        public T Tall(float height)
        {
            layout.FitsHeight = false;
            return layout.Sized(layout.Node.Size.X, height);
        }

        public T Padded(float sides, float ends)
        {
            layout.Padding = new(sides, ends);
            return layout;
        }

        /// <summary>Gathers the children at a side or corner, not in the middle.</summary>
        public T Toward(Vector2 anchor)
        {
            layout.Alignment = anchor;
            return layout;
        }
    }

    private static T Hugging<T>(T layout, float spacing, IEnumerable<IHasNode?> children) where T : Layout
    {
        (layout.Spacing, layout.FitsWidth, layout.FitsHeight) = (spacing, true, true);
        return new Node().Add(layout).With(children);
    }
}

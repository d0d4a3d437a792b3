namespace HardTimber.Engine;

/// <summary>
/// The words that templates are written in. Each returns what it was called on, so a field can be filled in passing:
/// <c>panel.With(title = MakeLabel().Pinned(Anchor.Top, 0, -20))</c>.
/// </summary>
public static class Building
{
    extension<T>(T item) where T : IHasNode
    {
        public T Named(string name) => item.Set(node => node.Name = name);

        public T Sized(float width, float height) => item.Set(node => node.Size = new(width, height));

        public T Sized(float side) => item.Sized(side, side);

        /// <summary>Sets the anchored position; from the parent's centre unless the node is pinned elsewhere.</summary>
        public T At(float x, float y) => item.Set(node => node.Position = new(x, y));

        /// <summary>Joins a side or corner of the node to the same one of its parent, then offsets it.</summary>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0) => item.Anchored(anchor, x, y).Pivoted(anchor);

        /// <summary>Puts the node's pivot on a side or corner of its parent, then offsets it.</summary>
        public T Anchored(Vector2 anchor, float x = 0, float y = 0) =>
            item.Set(node => node.AnchorMin = node.AnchorMax = anchor).At(x, y);

        public T Pivoted(Vector2 pivot) => item.Set(node => node.Pivot = pivot);

        /// <summary>Fills the parent, less a margin. Rows and columns leave such a child alone.</summary>
        public T Stretched(float margin = 0) => item.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom) => item.Set(node =>
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (Vector2.Zero, Vector2.One, Anchor.Center);
            node.SizeDelta = new(-left - right, -top - bottom);
            node.Position = new((left - right) / 2, (bottom - top) / 2);
        });

        public T Scaled(float x, float y) => item.Set(node => node.Scale = new(x, y));

        public T Scaled(float scale) => item.Scaled(scale, scale);

        public T Rotated(float degrees) => item.Set(node => node.Rotation = degrees);

        public T Faded(float alpha) => item.Set(node => node.Alpha = alpha);

        public T Hidden() => item.Set(node => node.SetActive(false));

        public T Floating() => item.Set(node => node.IsFloating = true);

        public T Clipped() => item.Set(node => node.ClipsChildren = true);

        public T Blocking() => item.Set(node => node.BlocksPointer = true);

        public T Sorted(int order) => item.Set(node => node.SortOrder = order);

        public T Sorted(SortLayer layer, int order = 0) => item.Set(node => node.SortLayer = layer).Sorted(order);

        public T Under(Node parent) => item.Set(node => node.SetParent(parent));

        /// <summary>Adds children in drawing order. Nulls are skipped, so a template can leave one out.</summary>
        public T With(params IEnumerable<IHasNode?> children)
        {
            foreach (var child in children)
                child?.Node.SetParent(item.Node);
            return item;
        }

        /// <summary>Adds one more component to the node.</summary>
        public T Having(Component component) => item.Set(node => node.Add(component));

        private T Set(Action<Node> change)
        {
            change(item.Node);
            return item;
        }
    }

    /// <summary>Ends a subscription when its component is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable
    {
        owner.Own(disposable);
        return disposable;
    }
}

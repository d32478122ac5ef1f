using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Places its children in cells of one size, row by row from the top left, with spacing between
/// cells and the whole block aligned inside the padding (swatch pages, hat pages, icon grids).
/// Every child is given the cell size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _count = 2;

    /// <summary>Size of every cell in canvas units.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gap between cells along x and y, in canvas units.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>How the number of columns is decided.</summary>
    public GridConstraint Constraint { get; set; }

    /// <summary>Columns or rows for the fixed constraints (at least 1).</summary>
    public int ConstraintCount
    {
        get => _count;
        set => _count = Math.Max(1, value);
    }

    /// <inheritdoc />
    public override float PreferredWidth
    {
        get
        {
            int cols = Columns(LaidOutChildren().Count, Width);
            return Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        }
    }

    /// <inheritdoc />
    public override float PreferredHeight
    {
        get
        {
            int n = LaidOutChildren().Count;
            int cols = Columns(n, Width);
            int rows = n == 0 ? 0 : (n + cols - 1) / cols;
            return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        }
    }

    internal override void Arrange(RectNode node)
    {
        var children = LaidOutChildren();
        int n = children.Count;
        if (n == 0) return;
        var size = node.Size;
        int cols = Columns(n, size.X);
        int rows = (n + cols - 1) / cols;
        int usedCols = Math.Min(cols, n);
        float blockW = usedCols * CellSize.X + (usedCols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float x0 = Padding.Left + Math.Max(0f, size.X - Padding.Horizontal - blockW) * ChildAlignment.Horizontal();
        float y0 = Padding.Top + Math.Max(0f, size.Y - Padding.Vertical - blockH) * (1f - ChildAlignment.Vertical());
        for (int i = 0; i < n; i++)
        {
            int col = i % cols, row = i / cols;
            PlaceChild(children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }

    private float Width => (Node as RectNode)?.Size.X ?? 0f;

    private int Columns(int childCount, float width)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return _count;
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (childCount + _count - 1) / _count);
            default:
                float inner = width - Padding.Horizontal;
                return Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));
        }
    }
}

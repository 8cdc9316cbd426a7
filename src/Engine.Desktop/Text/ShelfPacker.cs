namespace Engine.Desktop.Text;

/// <summary>
/// Places rectangles on square pages in rows ("shelves"). Glyphs of one size are about the same height, so a shelf
/// is opened per height and later glyphs of a similar height fill it; a glyph much lower than every open shelf gets
/// its own, so small text does not waste the height of a large title's row. A page that has no room left for a
/// new shelf is followed by a new page.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = [];
    private int _nextShelfY;

    /// <summary>A packer for pages of <paramref name="pageSize"/> pixels square, keeping <paramref name="padding"/>
    /// clear pixels around each rectangle so bilinear filtering does not pull in a neighbour.</summary>
    public ShelfPacker(int pageSize, int padding = 1)
    {
        if (pageSize <= 2 * padding)
        {
            throw new ArgumentOutOfRangeException(nameof(pageSize), "the page must be larger than its padding");
        }

        PageSize = pageSize;
        Padding = padding;
    }

    public int PageSize { get; }

    public int Padding { get; }

    /// <summary>Pages begun so far; the last one is being filled.</summary>
    public int PageCount { get; private set; }

    /// <summary>
    /// Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle. False when it can never fit
    /// a page. A new page is begun when the current one is full.
    /// </summary>
    public bool TryPlace(int width, int height, out int page, out int x, out int y)
    {
        page = x = y = 0;
        if (width <= 0 || height <= 0 || width + (2 * Padding) > PageSize || height + (2 * Padding) > PageSize)
        {
            return false;
        }

        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // A shelf fits when the rectangle is no taller and not much lower (a quarter of the row wasted at most).
            if (height <= s.Height && height * 4 >= s.Height * 3 && s.X + width + Padding <= PageSize
                && (best < 0 || s.Height < _shelves[best].Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            // Rows come in steps of four pixels, so glyphs a pixel or two apart in height share one.
            var rowHeight = Math.Min(PageSize - (2 * Padding), (height + 3) & ~3);
            if (PageCount == 0 || _nextShelfY + rowHeight + Padding > PageSize)
            {
                PageCount++;
                _shelves.Clear();
                _nextShelfY = Padding;
            }

            _shelves.Add(new Shelf(_nextShelfY, rowHeight) { X = Padding });
            _nextShelfY += rowHeight + Padding;
            best = _shelves.Count - 1;
        }

        var shelf = _shelves[best];
        page = PageCount - 1;
        x = shelf.X;
        y = shelf.Y;
        shelf.X += width + Padding;
        return true;
    }

    private sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;

        public int Height { get; } = height;

        public int X { get; set; }
    }
}

using System.Numerics;
using Saltwake.Engine;

namespace Interfaces.Inventory;

/// <summary>
/// Places the active children of its object on a grid, row by row from its position; with rows per page set, only
/// the current page shows.
/// </summary>
public sealed class GridLayout : Component
{
    // The canvas does not clip, so cells off the page are parked far outside it, where they neither draw nor catch taps.
    private static readonly Vector2 s_Parked = new(-100000f, -100000f);

    public int m_Columns = 3;
    public Vector2 m_Spacing = new(100f, 100f);

    /// <summary>Rows shown at once; 0 shows every row.</summary>
    public int m_RowsPerPage;

    public int m_Page;

    public int PageCount => PagesFor(ActiveCells().Count);

    /// <summary>Shows the next page, back to the first after the last.</summary>
    public void NextPage() => m_Page = (m_Page + 1) % PageCount;

    protected override void Update()
    {
        var cells = ActiveCells();
        if (m_Page >= PagesFor(cells.Count))
        {
            m_Page = 0;
        }

        var firstRow = m_Page * m_RowsPerPage;
        for (var i = 0; i < cells.Count; i++)
        {
            var row = (i / m_Columns) - firstRow;
            var column = i % m_Columns;
            cells[i].LocalPosition = m_RowsPerPage > 0 && (row < 0 || row >= m_RowsPerPage)
                ? s_Parked
                : new Vector2((column - ((m_Columns - 1) / 2f)) * m_Spacing.X, row * m_Spacing.Y);
        }
    }

    private int PagesFor(int cells)
    {
        var rows = (cells + m_Columns - 1) / m_Columns;
        return m_RowsPerPage <= 0 ? 1 : Math.Max(1, (rows + m_RowsPerPage - 1) / m_RowsPerPage);
    }

    private List<SceneObject> ActiveCells()
    {
        var cells = new List<SceneObject>();
        foreach (var child in SceneObject.Children)
        {
            if (child.ActiveSelf)
            {
                cells.Add(child);
            }
        }

        return cells;
    }
}

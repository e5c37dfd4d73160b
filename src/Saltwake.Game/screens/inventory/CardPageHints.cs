using Saltwake.Engine;

namespace Interfaces.Inventory;

/// <summary>
/// What a paged card area says about its pages: the next-page arrow only while there is another page, and a note
/// while it holds no card at all.
/// </summary>
public sealed class CardPageHints : Component
{
    public GridLayout? m_Grid;
    public SceneObject? m_NextPage;
    public SceneObject? m_EmptyNote;

    protected override void Update()
    {
        if (m_Grid is not { } grid)
        {
            return;
        }

        m_NextPage?.SetActive(grid.PageCount > 1);
        m_EmptyNote?.SetActive(!grid.SceneObject.Children.Any(c => c.ActiveSelf));
    }
}

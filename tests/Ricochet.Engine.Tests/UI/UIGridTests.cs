/*
 * Checks how UIGrid places its child objects: fill direction, line wrapping, pivot, name order and
 * which children get a slot. Build hangs a grid under a fixture's root and lets the caller
 * configure it before the cells exist. Most tests then call Reposition directly and read local
 * positions through At, while one goes through the host's frame step instead. Positions count from
 * the first cell with y pointing up, so later rows have negative y.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class UIGridTests
{
    private static (UiFixture Ui, UIGrid Grid, List<SceneObject> Children) Build(int count, Action<UIGrid> setUp)
    {
        var ui = new UiFixture();
        var gridObject = new SceneObject("grid");
        gridObject.Transform.SetParent(ui.Root.Transform, false);
        var grid = gridObject.AddComponent<UIGrid>();
        setUp(grid);
        var children = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            var child = new SceneObject($"cell{i}");
            child.Transform.SetParent(gridObject.Transform, false);
            children.Add(child);
        }
        return (ui, grid, children);
    }

    private static Vector2 At(SceneObject obj) => obj.Transform.LocalPosition.XY();

    [Fact]
    public void RowsFillLeftToRightThenDownInChildOrder()
    {
        var (_, grid, cells) = Build(5, g => { g.CellWidth = 100; g.CellHeight = 50; g.MaxPerLine = 3; });

        grid.Reposition();

        Assert.Equal(
            [new(0, 0), new(100, 0), new(200, 0), new(0, -50), new(100, -50)],
            cells.Select(At).ToArray());
    }

    /// <summary>A weapon bar lays itself out again after every throw: once warm, that costs nothing on the heap.</summary>
    [Fact]
    public void LayingOutAgainAllocatesNothing()
    {
        // MaxPerLine is left unset, and the cells stay in one row. Reposition runs once before
        // measuring, so first-use allocations are not counted. Destroying cell0 must close the
        // gap, so cell1 to cell3 end at 0, 100 and 200.
        var (_, grid, cells) = Build(4, g => { g.CellWidth = 100; g.SortByName = true; });
        grid.Reposition();
        cells[0].Destroy();

        Assert.Equal(0, Core.SteadyAllocation.Bytes(grid.Reposition, repeats: 10));
        Assert.Equal([new(0, 0), new(100, 0), new(200, 0)], cells.Skip(1).Select(At).ToArray());
    }

    [Fact]
    public void ColumnsFillTopToBottomThenRight()
    {
        var (_, grid, cells) = Build(3, g => { g.Arrangement = GridArrangement.Vertical; g.CellWidth = 100; g.CellHeight = 50; g.MaxPerLine = 2; });

        grid.Reposition();

        Assert.Equal([new(0, 0), new(0, -50), new(100, 0)], cells.Select(At).ToArray());
    }

    [Fact]
    public void ACentredPivotCentresTheBlock()
    {
        // Six cells at three per line make two rows. Cell centres span 200 across and 100 down, so
        // a half pivot shifts the block by 100 left and 50 up: first cell (-100, 50), last (100,
        // -50).
        var (_, grid, cells) = Build(6, g => { g.CellWidth = 100; g.CellHeight = 100; g.MaxPerLine = 3; g.Pivot = new Vector2(0.5f, 0.5f); });

        grid.Reposition();

        Assert.Equal(new Vector2(-100, 50), At(cells[0]));
        Assert.Equal(new Vector2(100, -50), At(cells[5]));
    }

    [Fact]
    public void NewOrderHiddenAndDestroyedChildrenAreRespected()
    {
        var (ui, grid, cells) = Build(4, g => g.CellWidth = 100);
        ui.Host.Step(); // lays out when it starts
        Assert.Equal(new Vector2(300, 0), At(cells[3]));

        // Child order is now 3, 0, 1, 2. The inactive cell 1 and the destroyed cell 2 take no
        // slot, which leaves 3 then 0. The next step acts on RepositionNow and clears it.
        cells[3].Transform.SetSiblingIndex(0); // a weapon added at the front of the bar
        cells[1].SetActive(false);
        cells[2].Destroy();
        grid.RepositionNow = true;
        ui.Host.Step();

        Assert.Equal([cells[3].Transform, cells[0].Transform], grid.GetChildList());
        Assert.Equal(new Vector2(0, 0), At(cells[3]));
        Assert.Equal(new Vector2(100, 0), At(cells[0]));
        Assert.False(grid.RepositionNow);
    }

    [Fact]
    public void SortingByNameIgnoresChildOrder()
    {
        var (_, grid, cells) = Build(3, g => { g.CellWidth = 10; g.SortByName = true; });
        cells[0].Name = "c";
        cells[1].Name = "a";
        cells[2].Name = "b";

        grid.Reposition();

        // Sorted names a, b, c belong to cells 1, 2, 0, so cell 0 lands in the third slot at 20.
        Assert.Equal([20f, 0f, 10f], cells.Select(c => At(c).X).ToArray());
    }
}

using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>How a grid fills its cells: along rows (left to right, then down) or along columns (top to bottom, then right).</summary>
public enum GridArrangement
{
    Horizontal,
    Vertical,
}

/// <summary>
/// Places its children in cells, in child order (or by name), when asked: <see cref="Reposition"/> at once, or
/// <see cref="RepositionNow"/> to do it at the end of this frame once whatever else changes the children is done.
/// It also lays out once when it starts. Inactive children and children being destroyed take no cell.
/// </summary>
public sealed class UIGrid : Component
{
    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per row (or per column when vertical); 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }

    public bool SortByName { get; set; }

    public bool HideInactive { get; set; } = true;

    /// <summary>The point of the laid-out block that sits at the grid's origin: (0, 1), the default, puts the first cell there; (0.5, 0.5) centres the block.</summary>
    public Vector2 Pivot { get; set; } = new(0f, 1f);

    /// <summary>Set to have the grid lay out its children at the end of the frame.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>The children that take a cell, in layout order.</summary>
    public List<Transform> GetChildList()
    {
        var list = new List<Transform>();
        FillChildList(list);
        return list;
    }

    /// <summary>The work list of a layout, kept: a weapon bar lays itself out again after every throw.</summary>
    private readonly List<Transform> laidOut = new();

    private void FillChildList(List<Transform> list)
    {
        list.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var obj = child.SceneObject;
            if (obj.IsDestroyPending || obj.IsDestroyed) continue;
            if (HideInactive && !obj.ActiveSelf) continue;
            list.Add(child);
        }
        if (SortByName) list.Sort(static (a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name));
    }

    public void Reposition()
    {
        RepositionNow = false;
        var children = laidOut;
        FillChildList(children);
        if (children.Count == 0) return;
        int perLine = MaxPerLine > 0 ? MaxPerLine : children.Count;
        int alongLine = Math.Min(children.Count, perLine);
        int lines = (children.Count + perLine - 1) / perLine;
        bool rows = Arrangement == GridArrangement.Horizontal;
        float spanX = ((rows ? alongLine : lines) - 1) * CellWidth;
        float spanY = ((rows ? lines : alongLine) - 1) * CellHeight;
        var offset = new Vector2(-Pivot.X * spanX, (1f - Pivot.Y) * spanY);
        for (int i = 0; i < children.Count; i++)
        {
            int inLine = i % perLine, line = i / perLine;
            int column = rows ? inLine : line, row = rows ? line : inLine;
            var child = children[i];
            var cell = offset + new Vector2(column * CellWidth, -row * CellHeight);
            child.LocalPosition = new Vector3(cell, child.LocalPosition.Z);
        }
        // Holds nothing between layouts, so a removed button is not kept alive by it.
        children.Clear();
    }

    protected internal override void Start() => Reposition();

    protected internal override void LateUpdate()
    {
        if (RepositionNow) Reposition();
    }
}

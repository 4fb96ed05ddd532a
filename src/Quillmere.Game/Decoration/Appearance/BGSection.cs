using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Appearance;

/// <summary>
/// What the two collapsible sections of the background list share: a grid of five cells a row inside a mask, and a
/// More button under it that opens the section to every row or folds it back to the first.
/// </summary>
public abstract partial class BGSection : Component
{
    /// <summary>Cells a row; a section with more than this many has a More button.</summary>
    public const int RowCells = 5;

    public const float Width = 1054, GridWidth = 1000, RowHeight = 300;
    public const string MoreTerm = "BG.More", CollapseTerm = "BG.Collapse";

    public DelayButton? More_Btn;
    public LocalizedText? More_Text;
    public Node? MoreImage_Tran;
    public Node? Parent_Rect;
    public Node? MaskImage_Rect;
    public Node? BGParent_Rect;
    public bool isMore;

    Node? fitter;
    bool fitterSought;

    /// <summary>Whether the section hides its arrow when it has no More button.</summary>
    protected abstract bool HidesArrowWhenShort { get; }

    /// <summary>The sizes of a section of <paramref name="count"/> cells: the section and its mask, and the grid.</summary>
    public static (Vector2 Section, Vector2 Grid) Sizes(int count, bool isMore)
    {
        if (count <= RowCells) return (new(Width, 510), new(GridWidth, RowHeight));
        if (!isMore) return (new(Width, 550), new(GridWidth, RowHeight));
        var rows = (count + RowCells - 1) / RowCells;
        return (new(Width, rows * RowHeight + 250), new(GridWidth, rows * RowHeight));
    }

    /// <summary>The cells a section shows: all when it is open, else the first row at most.</summary>
    public static int ShownCount(int count, bool isMore) => isMore ? count : Math.Min(count, RowCells);

    protected void SetMore(int count, bool isMore)
    {
        var (section, grid) = Sizes(count, isMore);
        if (Parent_Rect is not null) Parent_Rect.Size = section;
        if (MaskImage_Rect is not null) MaskImage_Rect.Size = section;
        if (BGParent_Rect is not null) BGParent_Rect.Size = grid;
        if (count <= RowCells)
        {
            More_Btn?.Node.SetActive(false);
            TurnArrow(180);
            if (HidesArrowWhenShort) MoreImage_Tran?.SetActive(false);
            return;
        }
        More_Btn?.Node.SetActive(true);
        MoreImage_Tran?.SetActive(true);
        More_Text?.SetTerm(isMore ? CollapseTerm : MoreTerm);
        if (More_Text?.Target is { } label) label.FontSize = 42;
        TurnArrow(isMore ? 180 : 0);
        if (Fitter() is { } list) LayoutPass.Run(list);
    }

    void TurnArrow(float degrees)
    {
        if (MoreImage_Tran is not { } arrow) return;
        arrow.KillTweens();
        arrow.RotateTo(degrees, 0.2f);
    }

    /// <summary>The list that sizes itself to its sections, found once among the parents.</summary>
    Node? Fitter()
    {
        if (fitterSought) return fitter;
        fitterSought = true;
        for (var parent = Node.Parent; parent is not null; parent = parent.Parent)
            if (parent.GetComponent<SizeFit>() is not null) return fitter = parent;
        return null;
    }

    protected void BindMore(Action flip)
    {
        if (More_Btn is not null) Framework.Utility.EngineUtility.SetBtnEvent(More_Btn, flip);
    }
}

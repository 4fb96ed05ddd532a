/*
 * Fills the event section with the backgrounds filed under theme 0 and lets the More button open
 * or fold it. Init reads the rows, fills the cells and then sizes the section through BGSection;
 * the button flips isMore and runs Init again.
 */
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Decoration.Appearance;

/// <summary>The event section of the background list: the backgrounds of no theme, five to a row.</summary>
public sealed class EventBGItem : BGSection
{
    public List<BGItemData> dataList = [];

    protected override bool HidesArrowWhenShort => true;

    public const string TitleTerm = "Theme.Event Backgrounds";

    public static Node Create(ToggleGroup? group)
        => Build(nameof(EventBGItem), TitleTerm, BGImageCell.Create(group), new EventBGItem());

    public void Init()
    {
        dataList = GameManager.DataTable.GetDataTable<DTBGID>()?.Data?.BGThemeDict.GetValueOrDefault(0) ?? [];
        // Five or fewer cells leave no More button to fold the section, so an open state is
        // dropped.
        if (dataList.Count <= RowCells) isMore = false;
        var shown = ShownCount(dataList.Count, isMore);
        // No refresh callback is passed, as this section has no medal to update after a purchase.
        EngineUtility.FillSceneObjectWithFirstChild<BGImageCell>(BGParent_Rect, shown,
            (i, cell) => cell.Init(dataList[i].ID, null));
        SetMore(isMore);
        BindMore(() =>
        {
            isMore = !isMore;
            Init();
        });
    }

    public void SetMore(bool isMore)
    {
        this.isMore = isMore;
        SetMore(dataList.Count, isMore);
    }
}

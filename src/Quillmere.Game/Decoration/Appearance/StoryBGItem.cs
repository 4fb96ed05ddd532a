using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Decoration.Appearance;

/// <summary>
/// The story section of the background list: one background a chapter, those of the chapters whose reward has
/// been taken open to choose, the rest grey under a padlock. Folded, it shows the first five.
/// </summary>
public sealed class StoryBGItem : BGSection
{
    public int totalStoryCount;
    public int maxStoryIDByUnlock;
    public int maxFinishedDecorationID;

    protected override bool HidesArrowWhenShort => false;

    public const string TitleTerm = "Theme.Story Backgrounds";

    public static Node Create(ToggleGroup? group)
        => Build(nameof(StoryBGItem), TitleTerm, BGStoryCell.Create(group), new StoryBGItem());

    public void Init(int allStoryCount, int maxStoryIdByUnlock)
    {
        if (allStoryCount <= RowCells) isMore = false;
        totalStoryCount = allStoryCount;
        maxStoryIDByUnlock = maxStoryIdByUnlock;
        maxFinishedDecorationID = GameManager.PlayerData.GetHighestFinishedDecorationAreaID();
        var shown = ShownCount(allStoryCount, isMore);
        EngineUtility.FillSceneObjectWithFirstChild<BGStoryCell>(BGParent_Rect, shown,
            (i, cell) => cell.Init(i + 1, maxFinishedDecorationID >= i + 1));
        SetMore(isMore);
        BindMore(() =>
        {
            isMore = !isMore;
            Init(totalStoryCount, maxStoryIDByUnlock);
        });
    }

    public void SetMore(bool isMore)
    {
        this.isMore = isMore;
        SetMore(totalStoryCount, isMore);
    }
}

using System.Globalization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Chapters;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Lists;

/// <summary>
/// One chapter of the chapter list: its level buttons, passed, current or locked. A passed or the current level
/// closes the chapter panel when tapped; a locked one cannot be pressed.
/// </summary>
public sealed partial class ChapterCell : LoopScrollCell
{
    public int ChapterNum;
    public UICommonController[] AllLevelControllers = [];

    /// <summary>The chapters are as long as a cell has buttons.</summary>
    public override void Initialize() => GameManager.PlayerData.EachChapterLevelNum = AllLevelControllers.Length;

    public override void UpdateContent(int chapterNum)
    {
        ChapterNum = chapterNum;
        var n = AllLevelControllers.Length;
        var current = GameManager.PlayerData.NowLevel;
        for (var i = 0; i < n; i++)
        {
            var controller = AllLevelControllers[i];
            var level = n * (chapterNum - 1) + i + 1;
            var passed = level < current;
            var isCurrent = level == current;
            var text = level.ToString(CultureInfo.InvariantCulture);
            controller.Node.Name = text;
            foreach (var label in controller.Texts) label.Text = text;
            if (controller.Btns is [DelayButton button, ..])
            {
                EngineUtility.SetBtnEvent(button, () =>
                {
                    if (passed || isCurrent) GameManager.UI.HideUIForm<MapChapterPanel>();
                });
                button.Interactable = passed || isCurrent;
            }
            if (controller.Images.Length >= 3)
            {
                controller.Images[0].SetActive(passed);
                controller.Images[1].SetActive(isCurrent);
                controller.Images[2].SetActive(!passed && !isCurrent);
            }
            controller.Node.SetActive(level <= LevelModel.MaxLevel);
        }
    }

    /// <summary>Reports its index before it is placed, so that the panel's title follows the list.</summary>
    public override void UpdatePosition(float normalizedPosition, float localPosition)
    {
        Context?.OnCellClicked?.Invoke(Index);
        base.UpdatePosition(normalizedPosition, localPosition);
    }
}

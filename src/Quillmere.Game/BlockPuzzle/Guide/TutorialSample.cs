using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Guide;

/// <summary>The classic screen as a new player first sees it, for the workbench: the first tutorial step.</summary>
public static class TutorialSample
{
    public static void Open()
    {
        if (LanguageCFG.items.Count == 0) CfgFiles.LoadAll();
        if (BlockTypeConfig.Instance().dataList.Count == 0) BlockTypeConfig.Instance().ParseType();
        if (GuideConfig.Instance().stepDataList.Count == 0) GuideConfig.Instance().ParseData();
        SkinManager.Instance?.Preload();
        LocalData.NeedGuide = true;
        LocalData.IsResetBlockByUp = true;
        LocalData.ClassicCurScore = 0;
        GameManager.UI.ShowUIForm<Classic.BlockPuzzle>();
    }
}

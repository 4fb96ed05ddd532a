using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>What the scene does for the tray: the drag's preview, the hold slot, and the rotate prop's button.</summary>
public sealed partial class GameScene
{
    /// <summary>The board's drop preview for the piece in a slot.</summary>
    public void PreShow(int index, bool showHint) => blockBoard.PreShow(blockList[index], showHint);

    /// <summary>Starts the board's drop of the piece in a slot.</summary>
    public void DropBlock(int index) => blockBoard.StartRoutine(blockBoard.CorDropBlock(blockList[index]));

    /// <summary>Lights the hold slot while a dragged piece reaches over it, when it is open and empty.</summary>
    public void PreShowTempBox(int index)
    {
        if (!GameConfigOld.OpenTempBox || blockList.Count < 4 || !blockList[3].IsEmpty() || LocalData.NeedShowGuide())
        {
            FinishPreShowTempBox();
            return;
        }
        var piece = blockList[index];
        var over = DragRules.OverTempBox(piece.blockTransform.WorldPosition, piece.headPos, TempBoxScreenPos,
            screenScale, TempBox_Distance_W, TempBox_Distance_H);
        imgTempBoxEnable?.SetActive(over);
    }

    /// <summary>
    /// With tips on and the hold slot open, the hand points from the one piece left to the hold slot when that piece
    /// fits nowhere; otherwise any such pointing ends, unless the tutorial runs.
    /// </summary>
    public void CheckShowTempBoxTip()
    {
        if (!LocalData.GameTipEnable || !GameConfigOld.OpenTempBox) return;
        var left = 0;
        var last = -1;
        var stuck = 0;
        for (var i = 0; i < blockList.Count; i++)
        {
            if (blockList[i].IsEmpty()) continue;
            left++;
            last = i;
            if (!blockBoard.CanPlace(blockList[i])) stuck++;
        }
        if (left == 1 && stuck == 1) guideManager?.ShowTempBoxTip(last);
        else if (!LocalData.NeedShowGuide()) guideManager?.FinishGuide();
    }

    /// <summary>After the tips setting changed: with tips on the hold tip is checked again, else any pointing ends.</summary>
    public void ResumeGameTipBySetting()
    {
        if (LocalData.GameTipEnable) CheckShowTempBoxTip();
        else guideManager?.FinishGuide();
    }

    /// <summary>A release without a drop: back to the slot, or into the hold slot when it is lit.</summary>
    public void OnDropFailed(int index)
    {
        var piece = blockList[index];
        if (index == 3 || imgTempBoxEnable is not { ActiveSelf: true })
        {
            piece.Back();
            return;
        }
        piece.PutIntoTempBox(blockList[3].GetTmpOriginalPos());
        FinishPreShowTempBox();
    }

    /// <summary>Whether some piece on the tray is turned from its dealt shape.</summary>
    public bool HasBlockChange() => blockList.Any(slot => !slot.IsEmpty() && slot.BlockType != slot.orignblockType);

    /// <summary>
    /// The rotate button: switches the picking mode on, or off with every turned piece undone; a player who can
    /// pay for no turn is shown the shop.
    /// </summary>
    public void OnRotateClick()
    {
        if (checkGameOver()) return;
        if (GameManager.PlayerData.RotateNum <= 0 && GameManager.PlayerData.CoinNum < Globals.PRO_ROTATE_PRICE)
        {
            ShowShopView();
            return;
        }
        if (!GameConfigOld.isShowRotating)
        {
            SoundManagerOld.instance.PlaySound("audio_start_rotate", false);
            ShowRotating(true);
            return;
        }
        SoundManagerOld.instance.PlaySound("audio_click_button", false);
        if (blockList.Any(slot => !slot.IsRotateAniFinish())) return;
        ShowRotating(false);
        foreach (var slot in blockList) slot.cancelRotate();
    }

    /// <summary>Opens the shop, for a player who can pay for no turn.</summary>
    public void ShowShopView() => GameManager.UI.ShowUIForm<Rewards.Shop.ShopMenuManager>(_ => { });

    /// <summary>Plays the rotate button's hint once a round, when tips are on.</summary>
    public void ShowRotateTip()
    {
        if (hasShowRotateTipThisRound || !LocalData.GameTipEnable) return;
        hasShowRotateTipThisRound = true;
        if (aniRotate is { } animator && animator.Has("Rotator_Tips")) animator.Play("Rotator_Tips");
    }

    /// <summary>Holds the tutorial's hand still while a piece is lifted, when the tutorial or a tip is running.</summary>
    public void PauseGuideFinger()
    {
        if (GuideRunning() is { } guide) guide.PauseGuideFinger();
    }

    /// <summary>Lets the tutorial's hand point again once the piece is back in its slot.</summary>
    public void ResumeGuideFinger()
    {
        if (GuideRunning() is { } guide) guide.ResumeGuideFinger();
    }

    Guide.GuideManager? GuideRunning()
        => guideManager is { } guide && (LocalData.NeedShowGuide() || guide.CurStep > 0) ? guide : null;

    public float GetTempBoxScreenY() => TempBoxScreenPos.Y;

    public int GetRandomBlock() => _BlockRamdomHelper?.GetRandomBlock() ?? 0;
}

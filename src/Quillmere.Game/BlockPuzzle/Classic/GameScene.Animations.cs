using System.Collections;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>The scene's rotate mode, its own animations, and a few questions about the hold slot.</summary>
public sealed partial class GameScene
{
    /// <summary>Switches the rotate prop's picking mode on or off, on the button and on every piece.</summary>
    public void ShowRotating(bool isShow)
    {
        if (GameConfigOld.isShowRotating == isShow) return;
        GameConfigOld.isShowRotating = isShow;
        if (isShow) GameConfigOld.canDecreaseRotateNum = false;
        var state = isShow ? "Rotator_Click" : "Rotator_Clickoff";
        if (aniRotate is { } animator && animator.Has(state)) animator.Play(state);
        goRotateMask?.SetActive(isShow);
        goRotateLight?.SetActive(isShow);
        goRotatePanel?.SetUseState(isShow);
        var guide = LocalData.NeedShowGuide();
        foreach (var slot in blockList)
        {
            if (!isShow) slot.SetRotatingShow(false);
            else if (!slot.IsEmpty() && !slot.IsMoving && !slot.getRotatingShow()) slot.SetRotatingShow(true);
            slot.SetShadow(slot.Index != 3 && !isShow && !guide);
        }
    }

    /// <summary>Pays for turned pieces: rotate props first, else 200 coins each; nothing when neither is there.</summary>
    public void UseRotateProp(int num)
    {
        if (num == 0) return;
        var count = Math.Abs(num);
        var data = GameManager.PlayerData;
        if (data.RotateNum >= count) LocalData.UseRotate(count);
        else if (data.CoinNum >= Globals.PRO_ROTATE_PRICE)
        {
            var coins = TotalItemData.Coin.SetCount(Globals.PRO_ROTATE_PRICE);
            data.UseItem(coins, true);
            coins.Release();
        }
        else return;
        goRotatePanel?.RefreshPropCount();
    }

    public bool HasCanRotateBlock()
        => blockList.Any(slot => !slot.IsEmpty() && blockBoard.RotatedAllCanPlace(slot.BlockType));

    /// <summary>The new-record flourish: the counter pops and the banner plays once.</summary>
    public void PlayNewRecordAni()
    {
        var counter = curScoreEffect.Node;
        counter.KillTweens();
        counter.Scale = new Vector2(Globals.VecHalf.X);
        counter.ScaleTo(Globals.Vec12.X, 0.2f).OnComplete(() => counter.ScaleTo(1, 0.1f));
        _timed.Cancel(nameof(AfterNewAniFinish));
        if (skeNewRecord is { } record)
        {
            record.Node.SetActive(true);
            if (record.Has("animation")) record.Play("animation");
        }
        _timed.Run(this, nameof(AfterNewAniFinish), 1.63f, AfterNewAniFinish);
    }

    public void AfterNewAniFinish() => skeNewRecord?.Node.SetActive(false);

    readonly ClearPresentation _clear = new();

    /// <summary>The sweep over each cleared line, spreading from where the piece touched it; two lines shake.</summary>
    public IEnumerator RoutineShowClearEffect(List<int> lines, List<Int2> cellsCoord)
        => _clear.Sweep(lines, cellsCoord, clearParticleEffectNode, tranUI);

    /// <summary>The jolt of a clear of two or more lines.</summary>
    public void Shake() => _clear.Shake(tranUI);

    /// <summary>The board-cleared animations, the board's first and the banner's a little later.</summary>
    public void ShowAllClear() => ClearPresentation.AllClear(this, aniAllClearBoard, aniAllClear);

    public void FinishPreShowTempBox() => imgTempBoxEnable?.SetActive(false);

    public bool CanDropIntoTempBox(int index) => imgTempBoxEnable is { ActiveSelf: true };

    /// <summary>The last dealt slot whose piece fits nowhere, else the first with a piece, else 0.</summary>
    public int GetTempBoxGuideIndex()
    {
        var stuck = -1;
        var first = -1;
        for (var i = 0; i < 3 && i < blockList.Count; i++)
        {
            if (blockList[i].IsEmpty()) continue;
            if (first < 0) first = i;
            if (!blockBoard.CanPlace(blockList[i])) stuck = i;
        }
        return stuck >= 0 ? stuck : Math.Max(first, 0);
    }
}

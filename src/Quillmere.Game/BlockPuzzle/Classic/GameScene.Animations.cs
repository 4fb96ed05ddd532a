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
        CancelInvoke(nameof(AfterNewAniFinish));
        if (skeNewRecord is { } record)
        {
            record.Node.SetActive(true);
            if (record.Has("animation")) record.Play("animation");
        }
        Invoke(nameof(AfterNewAniFinish), 1.63f, AfterNewAniFinish);
    }

    public void AfterNewAniFinish() => skeNewRecord?.Node.SetActive(false);

    /// <summary>The sweep over each cleared line, spreading from where the piece touched it; two lines shake.</summary>
    public IEnumerator RoutineShowClearEffect(List<int> lines, List<Int2> cellsCoord)
    {
        var middles = new Dictionary<int, int>();
        foreach (var line in lines)
        {
            var along = line < 8
                ? cellsCoord.Where(c => c.X == line).Select(c => c.Y)
                : cellsCoord.Where(c => c.Y == line % 8).Select(c => c.X);
            var sorted = along.Order().ToList();
            middles[line] = sorted.Count > 0 ? sorted[sorted.Count / 2] : 0;
        }
        var colour = ColorRnd[DecorRandom.Next(0, ColorRnd.Length)];
        foreach (var line in lines)
        {
            var arrived = false;
            if (PoolManager.Instance is not { } pools) yield break;
            pools.Pop("ClearParticleEffect", effect =>
            {
                arrived = true;
                // A template that failed to load gives nothing: that line goes without a sweep.
                effect?.GetComponent<ClearParticleEffect>()?.PlayAni(colour, clearParticleEffectNode, line, middles[line]);
            });
            yield return Wait.Until(() => arrived);
        }
        if (lines.Count >= 2) Shake();
    }

    /// <summary>
    /// The jolt of a clear of two or more lines: the screen's root trembles 4 pixels for 0.2 s at full strength to
    /// the end, each jolt turning at most a quarter turn away from straight back, and then rests where it was.
    /// </summary>
    public void Shake()
    {
        if (tranUI is not { } root) return;
        // A shake still running puts the root back at rest first, so shakes never drift it.
        if (_shake is { IsActive: true } running) running.Kill(complete: true);
        const float strength = 4, duration = 0.2f;
        const int vibrato = 30;
        var rest = Vector2.Zero;
        var jolt = -1;
        var heading = DecorRandom.Range(0, MathF.Tau);
        var tween = new ProgressTween(duration, (t, _) =>
        {
            if (t >= 1)
            {
                root.Position = rest;
                return;
            }
            var now = (int)(t * duration * vibrato);
            if (now != jolt)
            {
                jolt = now;
                heading += MathF.PI + DecorRandom.Range(-MathF.PI / 2, MathF.PI / 2);
            }
            root.Position = rest + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * strength;
        }, () => rest = root.Position);
        tween.SetTarget(root);
        _shake = Runtime.Current.Tweens.Play(tween);
    }

    ProgressTween? _shake;

    /// <summary>The board-cleared animations, the board's first and the banner's a little later.</summary>
    public void ShowAllClear()
    {
        Restart(aniAllClearBoard, "AllClearBoard");
        this.After(0.45f, () => Restart(aniAllClear, "AllClear"));
    }

    /// <summary>Shows the node afresh and plays its clip from the start; the clip hides it again at its end.</summary>
    static void Restart(Node? node, string clip)
    {
        if (node is null) return;
        node.SetActive(false);
        node.SetActive(true);
        if (node.GetComponent<ClipPlayer>() is { } player && player.Has(clip)) player.Play(clip);
    }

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

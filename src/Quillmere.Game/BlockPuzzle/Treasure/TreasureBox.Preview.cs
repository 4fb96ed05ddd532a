/*
 * Shows and hides the gift bubble and keeps its rows stocked with pooled items. ReloadProps,
 * called from OnStart and again on opening if m_isAddPropItem is false, runs LoadProps, which
 * collects items in _propTempList until ShowProps moves them into the rows. OnHide resets that
 * mark after returning the items. The layer stays active until its shrinking ends, and both the
 * chest button and OnFrame read that state to decide on closing.
 */
using System.Collections;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Props;

namespace Quillmere.Game.BlockPuzzle.Treasure;

/// <summary>The gift preview: the layer that shows what the next chest holds, filled with pooled items the first time it opens.</summary>
public sealed partial class TreasureBox
{
    public void OnBtnGiftPreviewClicked()
    {
        if (btnClose is { ActiveSelf: true } || layerGiftPreview is { ActiveSelf: true }) OnBtnCloseClicked();
        else TweenShowPreviewLayer(() => btnClose?.SetActive(false));
    }

    public void OnBtnCloseClicked() => TweenHidePreviewLayer(HidePreview);

    void HidePreview()
    {
        layerGiftPreview?.SetActive(false);
        btnClose?.SetActive(false);
    }

    public void TweenShowPreviewLayer(Action? done)
    {
        if (!m_isAddPropItem) ReloadProps();
        if (layerGiftPreview is not { } layer)
        {
            done?.Invoke();
            return;
        }
        layer.SetActive(true);
        // A shrink still running would work against the growth and could hide the layer when it
        // completes.
        layer.KillTweens();
        var grow = layer.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        if (done is not null) grow.OnComplete(done);
    }

    public void TweenHidePreviewLayer(Action? done)
    {
        if (layerGiftPreview is not { } layer)
        {
            done?.Invoke();
            return;
        }
        layer.SetActive(true);
        // OutBack overshoots its end value, so a close in mid-growth may find the layer larger
        // than 1; the shrink starts from 1.2 at most.
        if (layer.Scale.X >= 1.2f) layer.Scale = new Vector2(1.2f);
        layer.KillTweens();
        var shrink = layer.ScaleTo(0, 0.3f).SetEase(Ease.InBack);
        if (done is not null) shrink.OnComplete(done);
    }

    /// <summary>Fills the gift preview anew from the pool.</summary>
    public void ReloadProps()
    {
        // Two loads running together would share _propTempList and mix their items, so the earlier
        // one is stopped first.
        _loadProps?.Stop();
        _loadProps = this.StartRoutine(LoadProps());
    }

    IEnumerator LoadProps()
    {
        GiveBackPreviewObjects();
        var gift = GetGiftList();
        if (!PropLayouts.TryGetValue(gift.Count, out var layout)) yield break;
        if (PoolManager.Instance is not { } pool) yield break;
        for (var i = 0; i < gift.Count; i++)
        {
            Node? made = null;
            var arrived = false;
            // The node comes through a callback, so the routine waits frame by frame for arrived.
            // That mark is separate from the node because a null answer must end the wait too.
            pool.Pop(PropItemKey, node =>
            {
                made = node;
                arrived = true;
            });
            while (!arrived) yield return null;
            // A failed load gives nothing; the preview shows what did arrive.
            if (made is not null) _propTempList.Add(made);
        }
        // A copy is passed because ShowProps empties _propTempList itself.
        ShowProps(layout, [.. _propTempList]);
    }

    public void ShowProps(PropLayout layout, List<Node> objects)
    {
        m_isAddPropItem = true;
        var gift = GetGiftList();
        var next = 0;
        foreach (var (row, count) in (ReadOnlySpan<(Node?, int)>)[(upLayout, layout.ChildCount.Up),
                     (middleLayout, layout.ChildCount.Middle), (downLayout, layout.ChildCount.Down)])
        {
            // The index next runs on across the rows: with counts 0, 1, 0 the upper row takes
            // nothing and the middle row takes objects[0]. If fewer objects arrived than the
            // layout expects, the rows are left short.
            for (var i = 0; i < count && next < objects.Count; i++, next++)
            {
                var made = objects[next];
                if (row is not null) made.SetParent(row, keepWorld: false);
                made.Scale = Vector2.One;
                made.Position = Vector2.Zero;
                if (next < gift.Count) made.GetComponent<PropItem>()?.Init(gift[next], 1);
            }
            if (row is null) continue;
            row.SetActive(count > 0);
            if (count > 0)
            {
                row.SetActive(false);
                row.SetActive(true);
            }
        }
        if (previewBg is not null) previewBg.Size = new Vector2(layout.BgSize.Width, layout.BgSize.Height);
        _propTempList.Clear();
    }

    void GiveBackPreviewObjects()
    {
        if (PoolManager.Instance is not { } pool) return;
        foreach (var made in _propTempList) pool.Push(made);
        // Emptied so that a later call cannot push the same nodes again.
        _propTempList.Clear();
        foreach (var row in (ReadOnlySpan<Node?>)[upLayout, middleLayout, downLayout])
        {
            if (row is null) continue;
            // The loop runs over a copy, as pushing a child may take it out of the row's list.
            foreach (var child in row.Children.ToArray()) pool.Push(child);
        }
    }
}

using System.Collections;
using System.Globalization;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>
/// A count flying from where it was won to its counter: a label with the count, and seven pieces that pop out
/// and fly one after another, each carrying a share of the count.
/// </summary>
public abstract class ItemFly : Component
{
    public const int Pieces = 7;

    /// <summary>The template of one piece, copied for each.</summary>
    public Node pieceTemplate = null!;
    public Label fadeText = null!;
    public Node fadeNode = null!;
    protected Action? _onAllCoinCreated;

    /// <summary>How one kind of flight is timed and what its label says.</summary>
    protected sealed record Timing(string Label, float PopSeconds, float WaitAfterPop, float TextFadeIn,
        float TextGrow, float TextRise, float Between, float AfterLast, float Shrink, float TextFadeOut, float End);

    protected abstract Timing Times { get; }

    /// <summary>Runs once every piece has come out.</summary>
    public void OnAllCoinCreated(Action? cb) => _onAllCoinCreated = cb;

    /// <summary>
    /// Flies <paramref name="goldNum"/> from around this component's own position to <paramref name="toTrans"/>;
    /// <paramref name="segmentation"/> hears each landing piece's share, <paramref name="complete"/> the last landing.
    /// The source <paramref name="fromTrans"/> is not used: the caller places the component there.
    /// </summary>
    public void PlayAni(Node? fromTrans, Node toTrans, int goldNum, Action<ItemFly>? complete = null,
        Action<int>? segmentation = null)
        => this.StartRoutine(Play(toTrans, goldNum, complete, segmentation));

    IEnumerator Play(Node target, int goldNum, Action<ItemFly>? complete, Action<int>? segmentation)
    {
        var times = Times;
        fadeText.Text = string.Format(CultureInfo.InvariantCulture, times.Label, goldNum);
        fadeNode.Scale = Vector2.Zero;
        fadeNode.ScaleTo(1, times.PopSeconds).SetEase(Ease.OutBack);
        if (times.WaitAfterPop > 0) yield return Wait.Seconds(times.WaitAfterPop);

        var pieces = new List<FlyPiece>(Pieces + 1);
        for (var i = 0; i < Pieces; i++)
        {
            var copy = pieceTemplate.Copy();
            copy.SetActive(true);
            Node.Add(copy);
            pieces.Add(copy.GetComponent<FlyPiece>()!);
            yield return null;
        }
        OnPiecesMade();

        var text = fadeText.Node;
        text.Scale = Vector2.Zero;
        text.Position = Vector2.Zero;
        fadeText.Color = fadeText.Color.WithAlpha(0);
        text.SetAsLastSibling();
        // The label rides over the pieces that have just been made.
        fadeNode.SetAsLastSibling();
        fadeText.FadeTo(1, times.TextFadeIn);
        Tweens.Sequence(text)
            .Append(text.ScaleTo(1, times.TextGrow))
            .Append(text.MoveYTo(250, times.TextRise).SetEase(Ease.Linear));

        var single = goldNum / Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var index = i;
            pieces[i].PlayComeOut(i, piece => piece.PlayFly(target, Vector3.Zero, landed =>
            {
                landed.Node.Destroy();
                OnPieceLanded(index, index < Pieces - 1 ? single : 0);
                segmentation?.Invoke(index < Pieces - 1 ? single : goldNum - (Pieces - 1) * single);
                if (index == pieces.Count - 1) complete?.Invoke(this);
            }));
            yield return Wait.Seconds(times.Between);
        }
        _onAllCoinCreated?.Invoke();
        yield return Wait.Seconds(times.AfterLast);

        fadeNode.ScaleTo(0, times.Shrink).SetEase(Ease.InOutBack);
        fadeText.FadeTo(0, times.TextFadeOut);
        yield return Wait.Seconds(times.End);
    }

    /// <summary>After the last piece has been made, before they come out.</summary>
    protected virtual void OnPiecesMade() { }

    /// <summary>A piece has landed carrying <paramref name="addNum"/> for the counter.</summary>
    protected abstract void OnPieceLanded(int index, int addNum);
}

using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Views;

/// <summary>
/// A bar with the coin and rotate-prop counts that drops in from the top, stays two seconds and rises away, and can
/// float an added amount beside the item's count.
/// </summary>
public sealed class CommonBarView : BaseView
{
    const float DropBy = 150;
    const float StaySeconds = 2;

    public Label? txtGold;
    public Label? txtItem;
    public Graphic? imgBG;
    public Node? tranGold;
    public Node? tranItem;
    public Label? txtItemNumEff;
    public ChangeSprite? csItem;
    public Sequence? seq;
    public Sequence? seqNumEff;

    /// <summary>Writes the counts; a negative one shows the saved count instead.</summary>
    public void Show(int item1Num = -1, int item2Num = -1)
    {
        var player = GameManager.PlayerData;
        if (txtGold is not null) txtGold.Text = Number(item1Num < 0 ? player.CoinNum : item1Num);
        if (txtItem is not null) txtItem.Text = Number(item2Num < 0 ? player.RotateNum : item2Num);
    }

    /// <summary>Drops the bar in; <paramref name="onOpened"/> hears of the item's icon once it is down.</summary>
    public void Open(Action<Node?>? onOpened = null)
    {
        Show();
        this.StopRoutines();
        seq?.Kill(complete: true);
        Node.SetActive(true);
        if (aniNode is not { } bar) return;
        // The first drop fixes where the bar rests, so a later one starts from the same place.
        _restY ??= bar.Position.Y;
        var y0 = _restY.Value;
        bar.Position = bar.Position with { Y = y0 };
        var sequence = Tweens.Sequence(this);
        if (imgBG is not null) sequence.Append(imgBG.FadeTo(1, 0.15f));
        sequence.Join(bar.MoveYTo(y0 - DropBy, 0.25f).SetEase(Ease.OutBack))
            .AppendCallback(() => onOpened?.Invoke(tranItem))
            .AppendInterval(StaySeconds)
            .Append(bar.MoveYTo(y0, 0.5f).SetEase(Ease.InBack));
        if (imgBG is not null) sequence.Join(imgBG.FadeTo(0, 0.5f));
        seq = sequence.AppendCallback(Close);
    }

    float? _restY;

    /// <summary>Floats "+n" (or the amount as it is, when not positive) up from beside the item's count.</summary>
    public void PlayNumEff(int addNum, Label? txtNumEff = null)
    {
        var label = txtNumEff ?? txtItemNumEff;
        if (label is null) return;
        var node = label.Node;
        node.SetActive(true);
        node.Position = new(100, 0);
        label.Text = addNum > 0 ? "+" + Number(addNum) : Number(addNum);
        seqNumEff?.Kill();
        node.Alpha = 0;
        seqNumEff = Tweens.Sequence(this)
            .Append(node.FadeTo(1, 0.2f))
            .Append(node.MoveYTo(40, 1))
            .Join(node.FadeTo(0, 1))
            .AppendCallback(() => node.SetActive(false));
    }

    protected override void OnDestroyed()
    {
        seq?.Kill();
        seqNumEff?.Kill();
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

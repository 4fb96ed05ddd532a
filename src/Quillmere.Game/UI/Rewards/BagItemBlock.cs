using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.Data.Items;

namespace Quillmere.Game.UI.Rewards;

/// <summary>A granted item on the reward fly-in screen, a picture and an amount, that flies into its bar.</summary>
public sealed class BagItemBlock : Component
{
    public Picture? icon;
    public Label? num;
    public TotalItemData? dt;

    protected override void OnStart() => this.StartRoutine(BagItemBar.ReLayout(Node));

    /// <summary>Shows the item's picture and amount; coins of every pile go to the front of the row.</summary>
    public void Load(Sprite? sprite, TotalItemData data)
    {
        if (icon is not null) icon.Sprite = sprite;
        dt = data;
        if (num is not null) num.Text = FormatCoinNum(data.count);
        this.StartRoutine(BagItemBar.ReLayout(Node));
        if (data.TotalItemType is TotalItemType.Coin or TotalItemType.CoinMore or TotalItemType.CoinMost)
            Node.SetAsFirstSibling();
    }

    public static string FormatCoinNum(int n) => BagItemBar.FormatCoinNum(n);

    /// <summary>
    /// Shrinks the block on its way into the bar's icon, then adds its amount to the bar and calls
    /// <paramref name="complete"/> once.
    /// </summary>
    public void FlyTo(BagItemBar bar, Node? flyObjParent, Action? complete)
    {
        if (dt is { TotalItemType: TotalItemType.Coin } coins && PoolManager.Instance is { } pools)
        {
            FlyCoins(pools, bar, flyObjParent, coins.count, complete);
            return;
        }
        if (flyObjParent is not null) Node.SetParent(flyObjParent, keepWorld: true);
        var target = bar.GetFlyTarget().WorldPosition;
        Tweens.Sequence(Node)
            .Append(Node.ScaleTo(0.4f, 1).SetEase(Ease.InOutBack))
            .Join(Node.MoveWorldTo(target, 1).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                Node.SetActive(false);
                bar.DoPunchScaleWithCountAdd(dt?.count ?? 0);
                complete?.Invoke();
            });
    }

    /// <summary>
    /// Coins fly as a coin flight from the block to the bar's icon, each coin adding its part to the bar, while the
    /// block itself shrinks away; a flight that cannot be had completes at once.
    /// </summary>
    void FlyCoins(PoolManager pools, BagItemBar bar, Node? flyObjParent, int count, Action? complete)
    {
        pools.Pop(PuzzleTemplates.Coin, made =>
        {
            if (made?.GetComponent<CoinFly>() is not { } flight)
            {
                if (made is not null) pools.Push(made);
                complete?.Invoke();
                return;
            }
            made.SetParent(flyObjParent ?? Node.Parent, keepWorld: false);
            made.WorldPosition = Node.WorldPosition;
            made.Scale = Vector2.One;
            flight.PlayAni(Node, bar.GetFlyTarget(), count, _ =>
            {
                pools.Push(made);
                complete?.Invoke();
            }, bar.DoPunchScaleWithCountAdd);
        });
        Node.ScaleTo(0, 1).SetEase(Ease.InBack);
    }
}

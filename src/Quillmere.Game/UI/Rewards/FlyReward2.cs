using System.Collections;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;
using Stack = Quillmere.Engine.Layout.Stack;

namespace Quillmere.Game.UI.Rewards;

/// <summary>
/// A reward screen of its own: the granted items stand as blocks, the player's counts as bars; one tap sends every
/// block into its bar, whose count rolls up, and the screen then closes itself and is destroyed.
/// </summary>
public sealed partial class FlyReward2 : UIForm
{
    /// <summary>What the screen shows: the items granted, and the player's counts before the grant.</summary>
    public sealed class FlyReward2Data
    {
        public List<TotalItemData> Rewards = [];
        public List<TotalItemData> InBag = [];
    }

    public Node? text1;
    public Node? text2;
    public Node? blackBg;
    public Button? bgButton;
    public Stack? props;
    public Stack? layout123;
    public Stack[] layout456 = [];
    public Node? layout123Ani;
    public Node? layout456Ani;
    public BagItemBar? bagItemBar;
    public BagItemBlock? bagItemBlock;
    public Node? flyObjParent;
    public FlyReward2Data? cfg;
    public readonly Dictionary<TotalItemType, BagItemBlock> blocks = [];
    public readonly Dictionary<TotalItemType, BagItemBar> bars = [];
    public int closeCount;

    int flights;
    bool closing;
    Action? closeAction;

    /// <summary>Runs once, when the screen has closed after its flights.</summary>
    internal void SetCloseAction(Action? action) => closeAction = action;

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        base.OnShow(showSuccessAction, userData);
        closeCount = 0;
        if (userData is not FlyReward2Data data) return;
        cfg = data;
        Build();
    }

    void Build()
    {
        foreach (var row in (Stack?[])[props, layout123, .. layout456])
            row?.Node.DestroyChildren();
        flyObjParent?.DestroyChildren();
        blocks.Clear();
        bars.Clear();
        flights = 0;
        closing = false;
        this.StopRoutines();
        this.StartRoutine(Loading());
    }

    /// <summary>The bar a kind flies into: every pile of coins goes to the coin bar.</summary>
    public static TotalItemType BarKind(TotalItemType kind)
        => kind is TotalItemType.CoinMore or TotalItemType.CoinMost ? TotalItemType.Coin : kind;

    IEnumerator Loading()
    {
        if (props is not null) props.Node.Scale = Vector2.Zero;
        if (layout123Ani is not null) layout123Ani.Scale = Vector2.Zero;
        yield return null;
        var data = cfg!;
        foreach (var reward in data.Rewards)
        {
            // A block that could never land would keep the screen open for ever, so such an entry is left out.
            var kind = reward.TotalItemType;
            if (blocks.ContainsKey(kind) || !data.InBag.Exists(b => b.TotalItemType == BarKind(kind)))
            {
                Runtime.Log.Warning($"The reward screen leaves out {kind}: it is given twice or has no bar.");
                continue;
            }
            yield return Place(kind, bagItemBlock, layout123, (block, sprite) =>
            {
                block.Load(sprite, reward);
                blocks.TryAdd(kind, block);
            });
        }
        foreach (var item in data.InBag)
            yield return Place(item.TotalItemType, bagItemBar, props, (bar, sprite) =>
            {
                bar.Load(sprite, item);
                bars.TryAdd(item.TotalItemType, bar);
            });
        if (layout123Ani is not { } row) yield break;
        row.Scale = Vector2.Zero;
        row.ScaleTo(1, 0.3f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (bgButton is null) return;
            bgButton.ClearClicks();
            bgButton.Clicked += Collect;
        });
        // Placed once more and then held, so that the blocks keep their places when they start to fly.
        foreach (var layout in row.GetComponentsInChildren<LayoutRule>())
        {
            layout.Apply();
            layout.Enabled = false;
        }
    }

    /// <summary>
    /// Loads the picture of a kind, then copies the template into the row and hands the copy and the picture to
    /// <paramref name="fill"/>; a kind without a picture, or a missing template or row, places nothing.
    /// </summary>
    IEnumerator Place<T>(TotalItemType kind, T? template, Stack? row, Action<T, Sprite?> fill) where T : Component
    {
        var picture = new PictureLoad(kind);
        if (!picture.Started) yield break;
        yield return Wait.Until(() => picture.Arrived);
        if (Make(template, row) is { } made) fill(made, picture.Sprite);
    }

    T? Make<T>(T? template, Stack? row) where T : Component
    {
        if (template is null || row is null) return null;
        var copy = template.Node.Copy();
        copy.SetActive(true);
        row.Node.Add(copy);
        return copy.GetComponent<T>();
    }

    void Collect()
    {
        bgButton?.ClearClicks();
        if (props is not null) props.Node.Scale = Vector2.One;
        text1?.SetActive(false);
        text2?.SetActive(false);
        blackBg?.SetActive(false);
        var landing = new List<(BagItemBlock Block, BagItemBar Bar)>();
        foreach (var (kind, block) in blocks)
            if (bars.TryGetValue(BarKind(kind), out var bar)) landing.Add((block, bar));
        flights = landing.Count;
        if (flights == 0) Close();
        foreach (var (block, bar) in landing) block.FlyTo(bar, flyObjParent, CloseMe);
    }

    void CloseMe()
    {
        closeCount++;
        if (closeCount >= flights) Close();
    }

    void Close()
    {
        if (closing) return;
        closing = true;
        this.StartRoutine(Closing());
    }

    IEnumerator Closing()
    {
        yield return Wait.Seconds(0.5f);
        text1?.SetActive(true);
        text2?.SetActive(true);
        blackBg?.SetActive(true);
        var closed = closeAction;
        closeAction = null;
        GameManager.UI.DestroyUI(this);
        closed?.Invoke();
    }

    /// <summary>A picture asked for by item kind; a kind without one is refused, and nothing is asked for.</summary>
    sealed class PictureLoad
    {
        public PictureLoad(TotalItemType kind)
        {
            try
            {
                TextureLoader.LoadPropImg(kind, sprite =>
                {
                    Sprite = sprite;
                    Arrived = true;
                });
                Started = true;
            }
            catch (ArgumentOutOfRangeException)
            {
                Runtime.Current.Log.Warning($"The reward screen leaves out {kind}: it has no picture.");
            }
        }

        public bool Started { get; }
        public bool Arrived { get; private set; }
        public Sprite? Sprite { get; private set; }
    }
}

using System.Collections;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Startup;
using Quillmere.Game.Rewards;
using Quillmere.Game.Rewards.Fly;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Rewards;

/// <summary>
/// The game's root object with the reward layer and its panel templates, and icons that land as soon as they fly.
/// </summary>
public sealed class PanelGame : IDisposable
{
    public readonly FrameworkGame Game = new();

    public PanelGame()
    {
        var assets = Game.Runtime.Assets;
        FormTemplates.Register(assets);
        RewardTemplates.Register(assets);
        // Plain icons, so that the panels' own timing is what the tests see.
        PlainIcon.StandIn(assets, always: true);
        Game.Runtime.Root.Add(GameRoot.Create(runProcedures: false));
        Game.Step(2);
    }

    public RewardManager Rewards => RewardManager.Instance!;
    public int Coins => GameManager.PlayerData.CoinNum;

    public void Seconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60));

    public static TotalItemData Item(TotalItemType type) => new(0, 0, (int)type);

    /// <summary>Queues coins and a booster, both saved at once, and shows them on a panel of the type.</summary>
    public Batch Show(RewardPanelType type, bool auto, Action? created = null)
    {
        Rewards.AddNeedGetReward(Item(TotalItemType.Coin), 250, true);
        Rewards.AddNeedGetReward(Item(TotalItemType.Prop_ChangePos), 2, true);
        var batch = new Batch();
        Rewards.ShowNeedGetRewards(type, auto, got =>
        {
            batch.Calls++;
            batch.Items = got;
        }, onCreatePanelSuccess: created);
        return batch;
    }

    /// <summary>A node of the current panel by name, shown or not.</summary>
    public Node Part(string name) => Rewards.RewardPanel!.Node.FindDeep(name)
        ?? throw new InvalidOperationException($"The panel has no '{name}'.");

    public void Dispose() => Game.Dispose();

    /// <summary>What a batch's completion heard.</summary>
    public sealed class Batch
    {
        public int Calls;
        public Dictionary<TotalItemData, int>? Items;
    }
}

/// <summary>An icon that lands as soon as it is sent off, for the kinds the game has no icon of yet.</summary>
public sealed class PlainIcon(string name) : FlyReward
{
    public override string Name => name;

    /// <summary>Registers a plain icon under each icon address, or under those the game does not fill itself.</summary>
    public static void StandIn(AssetCatalogue assets, bool always = false)
    {
        foreach (var address in new[] { FlyRewardNames.Coin, FlyRewardNames.Default })
            if (always || !assets.HasTemplate(address))
                assets.RegisterTemplate(address,
                    () => new Node(address) { Size = new(150) }.With(new PlainIcon(address)));
    }

    public override IEnumerator ShowGetRewardAnim(TotalItemData type, Vector2 targetPos)
    {
        Node.WorldPosition = targetPos;
        getRewardAnimFinish = true;
        yield break;
    }
}

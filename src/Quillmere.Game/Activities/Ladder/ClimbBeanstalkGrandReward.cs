using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Activities.Ladder;

/// <summary>The rewards of the ladder's final stage laid out in a row, centred on this object.</summary>
public sealed class ClimbBeanstalkGrandReward : Component
{
    public const string SlotTemplate = "PromptItemSlot";
    public const float ItemWidth = 110;

    public List<AssetHandle> asyncHandleList = [];

    readonly List<Node> made = [];

    /// <summary>Shows the rewards of the final stage of the running phase.</summary>
    public void OnInit()
    {
        var rows = GameManager.Task.ClimbBeanstalkTaskManager?.DataTable?.RecentClimbBeanstalkTaskDatas ?? [];
        if (rows.Find(row => row.Index == rows.Count) is { } top) Init(top.RewardTypeList, top.RewardNumList);
    }

    /// <summary>One slot an item, 110 apart, the row centred.</summary>
    public void Init(List<TotalItemData> types, List<int> nums)
    {
        var m = Math.Min(types.Count, nums.Count);
        var startX = (ItemWidth - ItemWidth * m) / 2;
        for (var i = 0; i < m; i++)
        {
            var item = types[i];
            var num = nums[i];
            var x = startX + ItemWidth * i;
            asyncHandleList.Add(GameManager.Resource.InstantiateAsync(SlotTemplate, Node, instance =>
            {
                made.Add(instance);
                instance.Position = new(x, 0);
                instance.GetComponent<PromptItemSlot>()?.OnInit(item, num);
            }, null));
        }
    }

    /// <summary>Takes every slot away again.</summary>
    public void OnReset()
    {
        foreach (var instance in made)
        {
            GameManager.Resource.ReleaseInstance(instance);
            if (!instance.IsDestroyed) instance.Destroy();
        }
        made.Clear();
        foreach (var handle in asyncHandleList) GameManager.Resource.Release(handle);
        asyncHandleList.Clear();
    }
}

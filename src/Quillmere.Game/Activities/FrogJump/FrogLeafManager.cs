using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Activities.FrogJump;

/// <summary>
/// One leaf of the pond: its level, and until the frog has reached it, the reward it pays with its count. It
/// announces itself to the menu as it is filled and as it is emptied.
/// </summary>
public sealed class FrogLeafManager : Component
{
    public const string ActiveClip = "active";
    public const string IdleClip = "idle";
    const string ItemAtlas = "TotalItemAtlas";

    public Picture? rewardImage;
    public Node? tickImage;
    public Label? numText;
    public ClipPlayer? leafSkeleton;
    public Particles? leafParticle;

    AssetHandle _asyncHandle;
    public (TotalItemData? Item, int Count) rewardData;
    public string itemName = "";

    /// <summary>The leaf's level; −1 while the leaf is not in use.</summary>
    public int Level { get; private set; } = -1;

    public void Init(int level)
    {
        Level = level;
        GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.FrogLeafCreated, [this, level]));
        if (level == 0)
        {
            ShowReward(false);
            return;
        }
        rewardData = GameManager.PlayerData.FrogJumpData?.GetReward(level) ?? (null, 0);
        if (rewardData.Item is not { } item)
        {
            ShowReward(false);
            return;
        }
        var count = rewardData.Count;
        itemName = EngineUtility.GetRewardSpriteKey(item, count);
        ReleaseSprite();
        var name = itemName;
        _asyncHandle = GameManager.Resource.LoadAssetAsync<Sprite>(EngineUtility.GetSpriteKey(name, ItemAtlas),
            asset =>
            {
                // A load that a later fill has overtaken leaves the picture alone.
                if (asset is not Sprite sprite || rewardImage is null || itemName != name) return;
                rewardImage.Sprite = sprite;
            });
        if (GameManager.PlayerData.CurFrogJumpLevel < level)
        {
            ShowReward(true);
            if (numText is not null) numText.Text = CountText(item.TotalItemType, count);
        }
        else ShowReward(false);
    }

    /// <summary>A leaf at or below the frog's level, and the start leaf, shows nothing; the others their count.</summary>
    public void Refresh(int curLevel)
    {
        if (curLevel >= Level || Level == 0)
        {
            ShowReward(false);
            return;
        }
        ShowReward(true);
        // Written as the first fill writes it, so an endless-life leaf keeps reading "1h 30m" after a hop.
        if (numText is not null && rewardData.Item is { } item) numText.Text = CountText(item.TotalItemType, rewardData.Count);
    }

    /// <summary>The leaf dips under the frog's landing with a splash, then sways again.</summary>
    public void ShowActiveAnim()
    {
        leafParticle?.Play();
        leafSkeleton?.Play(ActiveClip, loop: false, onEnd: () => leafSkeleton?.Play(IdleClip, loop: true));
    }

    public void OnReset()
    {
        GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.FrogLeafDestroy, [Level]));
        Level = -1;
        ReleaseSprite();
    }

    void ReleaseSprite()
    {
        if (_asyncHandle.IsValid()) GameManager.Resource.Release(_asyncHandle);
        _asyncHandle = default;
    }

    void ShowReward(bool show)
    {
        rewardImage?.Node.SetActive(show);
        // The count sits on its pill: the pill goes with it.
        (numText?.Node.Parent ?? numText?.Node)?.SetActive(show);
        tickImage?.SetActive(false);
    }

    /// <summary>The count as written on a leaf the frog has not reached: endless life reads as hours and minutes.</summary>
    public static string CountText(TotalItemType kind, int count)
    {
        if (kind != TotalItemType.Prop_Grab) return count.ToString(CultureInfo.InvariantCulture);
        if (count < 60) return count.ToString(CultureInfo.InvariantCulture) + "min";
        var text = (count / 60).ToString(CultureInfo.InvariantCulture) + "h";
        var rest = count % 60;
        return rest > 0 ? text + " " + rest.ToString(CultureInfo.InvariantCulture) + "m" : text;
    }
}

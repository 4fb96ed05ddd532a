using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>
/// One tier of the running season in the pass's list: its number (a star for the first), the free reward and the
/// VIP reward with their claim buttons and ticks, the segment of the track that fills when the tier is reached, a
/// dimming cover while it is not, and a lock over the VIP reward while that track is closed. The object is pooled:
/// it is filled from its row each time its column spawns it and forgets the row when it goes back.
/// </summary>
public sealed partial class TilePassColumn : Component
{
    public const string UnlockAnimation = "idle";
    public const string ClaimSound = "SFX_DecorationObjectFinished";

    /// <summary>The resting look of the dimming cover.</summary>
    public static readonly SKColor CoverColor = SKColors.Black.WithOpacity(0.3f);

    public const float ClaimButtonScale = 0.4f;
    public const float ReachSeconds = 0.5f;

    public Box? blackBG;
    public Slider? slider;
    public Node? taskStageUnlock, taskStageLock;
    public Label? taskStageText;
    public Node? taskStageStar;
    public Node? indexLight;

    public Picture? freeRewardImage;
    public Label? freeRewardText;
    public DelayButton? freeClaimButton;
    public Node? freeTick;
    public Button? freeButton;
    public Node? freeLight;

    public Picture? vipRewardImage;
    public Label? vipRewardText;
    public DelayButton? vipClaimButton;
    public Node? vipTick;
    public Button? vipButton;
    public Node? vipLight;

    /// <summary>The lock over the VIP reward; its animation opens it.</summary>
    public ClipPlayer? vipLock;

    public TilePassMainMenu? tilePassMainMenu;
    public Data.Tables.TilePassData? tilePassData;
    public int index;
    public readonly List<AssetHandle> loadAssetHandleList = [];

    static TilePassModel Pass => TilePassModel.Instance;

    static DTTilePassData? Table => GameManager.DataTable.GetDataTable<DTTilePassData>()?.Data;

    static int TierCount => Table?.CurrentTilePassDatas.Count ?? 0;

    /// <summary>The tier is reached: the marker has passed it, or the targets now reach its threshold.</summary>
    public bool IsReached => index < Pass.CurrentIndex
        || (index == Pass.CurrentIndex && Pass.TotalTargetNum >= (Table?.GetTotalTargetNum(index) ?? 0));

    bool VipLockShown => vipLock is { Node.ActiveSelf: true };

    public void OnInit(TilePassMainMenu mainMenu, Data.Tables.TilePassData row)
    {
        tilePassMainMenu = mainMenu;
        tilePassData = row;
        index = row.Index;
        if (freeButton is not null) freeButton.Clicked += OnFreeButtonClicked;
        if (vipButton is not null) vipButton.Clicked += OnVIPButtonClicked;
        freeClaimButton?.OnInit(OnFreeClaimButtonClicked);
        vipClaimButton?.OnInit(OnVIPClaimButtonClicked);

        SetTrackLength(index == 0);
        taskStageStar?.SetActive(index == 0);
        if (taskStageText is { } number)
        {
            number.Node.SetActive(index != 0);
            number.Text = index.ToString(CultureInfo.InvariantCulture);
        }

        foreach (var light in new[] { indexLight, freeLight, vipLight }) ResetLight(light);
        foreach (var tick in new[] { freeTick, vipTick })
        {
            if (tick is null) continue;
            tick.KillTweens();
            tick.Scale = Vector2.One;
        }
        foreach (var claim in new[] { freeClaimButton, vipClaimButton })
        {
            if (claim is null) continue;
            claim.Node.KillTweens();
            claim.Node.Scale = new(ClaimButtonScale);
        }

        SetReward();
        SetStatus();
        if (vipLock is { } padlock)
        {
            padlock.Stop();
            padlock.SetToSetupPose();
            padlock.Node.SetActive(!Pass.IsVIP);
        }
    }

    /// <summary>The season's track starts at the first tier's plate: that tier draws only its lower half.</summary>
    void SetTrackLength(bool first)
    {
        var height = TilePassScrollColumn.ColumnHeight;
        foreach (var part in new[] { Node.Find("Track"), slider?.Node })
        {
            if (part is null) continue;
            part.Size = new(part.Size.X, first ? height / 2 : height);
            part.Position = new(part.Position.X, first ? -height / 4 : 0);
        }
    }

    static void ResetLight(Node? light)
    {
        if (light is null) return;
        light.KillTweens();
        light.Rotation = 0;
        light.Scale = Vector2.One;
        light.Alpha = 1;
        if (light.GetComponent<Picture>() is { } picture) picture.Color = SKColors.White;
    }

    /// <summary>A track with one reward shows its picture and count; with none or several, the track's chest.</summary>
    public void SetReward()
    {
        if (tilePassData is not { } row) return;
        SetTrack(row.FreeRewardList, row.FreeRewardNumList, freeRewardImage, freeRewardText, FreeChest);
        SetTrack(row.VIPRewardList, row.VIPRewardNumList, vipRewardImage, vipRewardText, VipChest);
    }

    /// <summary>Where a track's picture stands and how large, for one reward and for a chest.</summary>
    public readonly record struct TrackLook(string Chest, Vector2 SinglePosition, Vector2 ChestPosition, float ChestScale);

    public static readonly TrackLook FreeChest = new("Chest3", new(-70, 20), new(-10, 10), 1.3f);
    public static readonly TrackLook VipChest = new("decorationChestSmall", new(-42, 20), new(5, 10), 1.15f);

    void SetTrack(List<TotalItemData> items, List<int> counts, Picture? image, Label? text, TrackLook look)
    {
        var single = items.Count == 1;
        var count = single && counts.Count > 0 ? counts[0] : 0;
        var key = single ? EngineUtility.GetRewardSpriteKey(items[0], count) : look.Chest;
        if (text is not null)
        {
            text.Node.SetActive(single);
            if (single) text.SetItemText(count, items[0]);
        }
        if (image is null) return;
        image.Node.Position = single ? look.SinglePosition : look.ChestPosition;
        image.Node.Scale = new(single ? 1 : look.ChestScale);
        LoadSpriteAsync(key, EngineUtility.TotalItemAtlas, sprite =>
        {
            if (!image.IsDestroyed) image.Sprite = sprite;
        });
    }

    /// <summary>The look at opening, against the marker the screen shows: tiers past it wait dimmed.</summary>
    public void SetStatus()
    {
        var shown = tilePassMainMenu?.lastRecordIndex ?? 0;
        if (index > shown)
        {
            blackBG?.Node.SetActive(true);
            if (blackBG is not null) blackBG.Color = CoverColor;
            if (slider is not null) slider.Value = 0;
            SetPlate(false);
            freeTick?.SetActive(false);
            vipTick?.SetActive(false);
            freeClaimButton?.Node.SetActive(false);
            vipClaimButton?.Node.SetActive(false);
            return;
        }
        blackBG?.Node.SetActive(false);
        if (slider is not null) slider.Value = 1;
        SetPlate(true);
        var freeClaimed = Pass.CheckRewardGetStatus(TilePassModel.FreeKey(index));
        var vipClaimed = Pass.CheckRewardGetStatus(TilePassModel.VIPKey(index));
        freeTick?.SetActive(freeClaimed);
        freeClaimButton?.Node.SetActive(!freeClaimed);
        vipTick?.SetActive(vipClaimed);
        vipClaimButton?.Node.SetActive(Pass.IsVIP && !vipClaimed);
    }

    void SetPlate(bool reached)
    {
        taskStageUnlock?.SetActive(reached);
        taskStageLock?.SetActive(!reached);
        if (taskStageText is { } number)
        {
            var preset = reached ? MaterialPresetName.Text_Pink : MaterialPresetName.Text_Blue;
            number.Style = TextPresets.All[preset.ToString()].ApplyTo(number.Style);
        }
    }

    /// <summary>
    /// Fills the segment of a tier reached since the screen last showed it and lifts its cover; the seconds that
    /// takes, 0 when there is nothing to play.
    /// </summary>
    public float RefreshLayout()
    {
        if (!IsReached) return 0;
        if (slider is null || slider.Value >= 1)
        {
            blackBG?.Node.SetActive(false);
            return 0;
        }
        var segment = slider;
        Tweens.To(() => segment.Value, v => segment.Value = v, 1, ReachSeconds, segment)
            .OnComplete(() => SetPlate(true));
        if (blackBG is { } cover)
        {
            cover.FadeTo(0, ReachSeconds).SetTarget(cover.Node).OnComplete(() =>
            {
                cover.Node.SetActive(false);
                cover.Color = CoverColor;
            });
        }
        return ReachSeconds;
    }

    /// <summary>
    /// Shows the claim states of a reached tier as they now are: a claim just made pops its tick, a reward that has
    /// become claimable pops its claim button after <paramref name="delay"/> seconds with a glow.
    /// </summary>
    public void RefreshRewardStatus(float delay)
    {
        if (!IsReached) return;
        var freeClaimed = Pass.CheckRewardGetStatus(TilePassModel.FreeKey(index));
        var vipClaimed = Pass.CheckRewardGetStatus(TilePassModel.VIPKey(index));
        if (freeClaimed && freeTick is { ActiveSelf: false } tick)
        {
            freeClaimButton?.Node.SetActive(false);
            freeLight?.SetActive(false);
            indexLight?.SetActive(false);
            PopTick(tick);
        }
        if (!freeClaimed && freeClaimButton is { Node.ActiveSelf: false } claim)
        {
            freeTick?.SetActive(false);
            PopClaim(claim, delay);
            Glow(freeLight);
            Glow(indexLight);
        }
        if (vipClaimed && vipTick is { ActiveSelf: false } vTick)
        {
            vipClaimButton?.Node.SetActive(false);
            vipLight?.SetActive(false);
            PopTick(vTick);
        }
        if (Pass.IsVIP && !vipClaimed && vipClaimButton is { Node.ActiveSelf: false } vClaim)
        {
            vipTick?.SetActive(false);
            PopClaim(vClaim, delay);
            Glow(vipLight);
        }
    }

    static void PopTick(Node tick)
    {
        tick.KillTweens();
        tick.Scale = Vector2.Zero;
        tick.SetActive(true);
        Tweens.Sequence(tick).Append(tick.ScaleTo(1.05f, 0.2f)).Append(tick.ScaleTo(1, 0.2f));
    }

    static void PopClaim(DelayButton claim, float delay)
    {
        var node = claim.Node;
        node.KillTweens();
        node.Scale = Vector2.Zero;
        node.SetActive(true);
        Tweens.Sequence(node).AppendInterval(delay)
            .Append(node.ScaleTo(ClaimButtonScale * 1.05f, 0.2f))
            .Append(node.ScaleTo(ClaimButtonScale, 0.2f));
    }

    static void Glow(Node? light)
    {
        if (light is null) return;
        ResetLight(light);
        light.SetActive(true);
        Tweens.Sequence(light)
            .Append(light.ScaleTo(2, 0.2f).SetEase(Ease.OutCubic))
            .Append(light.ScaleTo(4, 0.4f).SetEase(Ease.OutCubic))
            .Join(light.RotateTo(50, 0.5f).SetEase(Ease.OutCubic))
            .Join(light.FadeTo(0, 0.5f).SetEase(Ease.OutCubic))
            .OnComplete(() =>
            {
                light.SetActive(false);
                ResetLight(light);
            });
    }

    /// <summary>The VIP track has opened while the screen is up: the lock plays its opening and goes.</summary>
    public void Unlock()
    {
        if (!VipLockShown || !Pass.IsVIP || vipLock is not { } padlock) return;
        if (!padlock.Has(UnlockAnimation))
        {
            padlock.Node.SetActive(false);
            return;
        }
        padlock.Play(UnlockAnimation, false, () =>
        {
            if (!padlock.IsDestroyed) padlock.Node.SetActive(false);
        });
    }

    /// <summary>Loads a picture for the column, kept until the column is released; a load given back is not heard.</summary>
    public void LoadSpriteAsync(string key, string atlas, Action<Sprite> done)
    {
        var address = EngineUtility.GetSpriteKey(key, atlas);
        var handle = default(AssetHandle);
        handle = GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
        {
            if (loadAssetHandleList.Contains(handle) && asset is Sprite sprite) done(sprite);
        });
        loadAssetHandleList.Add(handle);
    }

    public void OnReset()
    {
        tilePassData = null;
        index = 0;
        freeButton?.ClearClicks();
        vipButton?.ClearClicks();
        freeClaimButton?.OnReset();
        vipClaimButton?.OnReset();
        foreach (var node in new[] { freeClaimButton?.Node, vipClaimButton?.Node, freeTick, vipTick }) node?.KillTweens();
        slider?.KillTweens();
        blackBG?.Node.KillTweens();
    }

    public void OnRelease()
    {
        OnReset();
        foreach (var handle in loadAssetHandleList) GameManager.Resource.Release(handle);
        loadAssetHandleList.Clear();
    }
}

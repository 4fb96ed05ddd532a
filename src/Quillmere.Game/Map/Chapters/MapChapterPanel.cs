using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Background;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Chapters;

/// <summary>
/// The chapters of the level progress, one a page, over the chosen background: the list opens on the player's
/// chapter and snaps to a chapter as it is let go; the title follows the chapter in view.
/// </summary>
public sealed partial class MapChapterPanel : CenterForm
{
    public const float ScrollSensitivity = 2;

    public LoopScrollView? LoopScrollView;
    public DelayButton? Home_Btn;
    public DelayButton? Shop_Btn;
    public Node? ChapterBtnParent;
    public LocalizedText? Chapter_Text;
    public Picture? BG_RawImage;

    AssetHandle assetHandle;

    /// <summary>The list's own scroller: it snaps and scrolls as the panel sets it.</summary>
    public LoopScrollView? Scroller => LoopScrollView;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        SetScrollView();
        BtnEvent();
        SetBGSize();
        ShowBG();
        base.OnInit(uiGroup, completeAction, userData);
    }

    protected override void OnDestroyed()
    {
        if (assetHandle.IsValid()) FrameworkState.Existing?.Resource?.Release(assetHandle);
        assetHandle = default;
    }

    void SetScrollView()
    {
        if (LoopScrollView is not { } list) return;
        list.OnCellClicked(SetIndex);
        list.UpdateData(GetLevelList());
        list.JumpTo(GameManager.PlayerData.CurChapter - 1, Alignment.Middle);
        list.Snap = true;
        list.ScrollSensitivity = ScrollSensitivity;
    }

    /// <summary>Chapters 1 to the last the level ceiling allows, however far beyond the player's level.</summary>
    public static List<int> GetLevelList() => [.. Enumerable.Range(1, GameManager.PlayerData.MaxChapter)];

    /// <summary>Shows chapter <paramref name="index"/> + 1 in the title.</summary>
    public void SetIndex(int index)
        => Chapter_Text?.SetParameterValue("{0}", (index + 1).ToString(CultureInfo.InvariantCulture));

    void BtnEvent()
    {
        // Back to the map: the HUD first, and this panel goes once the HUD shows.
        if (Home_Btn is not null)
            EngineUtility.SetBtnEvent(Home_Btn,
                () => GameManager.UI.ShowUIForm<MapTopPanelManager>(_ => HideIfShown()));
        // The shop stands over the HUD: once it shows, the HUD opens under it and this panel goes.
        if (Shop_Btn is not null)
        {
            Shop_Btn.Node.SetActive(true);
            EngineUtility.SetBtnEvent(Shop_Btn, () => GameManager.UI.ShowUIForm<Rewards.Shop.ShopMenuManager>(_ =>
            {
                GameManager.UI.ShowUIForm<MapTopPanelManager>();
                HideIfShown();
            }));
        }
    }

    /// <summary>Hides the panel unless the back key already took it away while the next screen was loading.</summary>
    void HideIfShown()
    {
        if (GameManager.UI.GetUIForm<MapChapterPanel>() == this) GameManager.UI.HideUIForm(this);
    }

    /// <summary>On a screen narrower than the design's, the background grows to cover its height.</summary>
    void SetBGSize()
    {
        if (BG_RawImage is not { } image) return;
        var screen = DeviceScreen.Current;
        float width = screen.Width, height = screen.Height;
        if (width * 1920 >= height * 1080) return;
        var r = height * 1080 / (width * 1920);
        image.Node.Size = new(r * 1080, r * 1920);
    }

    void ShowBG()
    {
        if (BG_RawImage is not { } image) return;
        var address = MapMainBGPanel.Address(GameManager.PlayerData.BGImageIndex);
        if (image.Sprite is { } shown && shown.Address == address) return;
        if (assetHandle.IsValid()) GameManager.Resource.Release(assetHandle);
        image.KillTweens();
        image.Color = new SKColor(26, 26, 26, 26);
        assetHandle = GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
        {
            if (image.IsDestroyed) return;
            image.Sprite = null;
            image.Sprite = asset as Sprite;
            image.ColorTo(SKColors.White, MapMainBGPanel.FadeSeconds);
        });
    }
}

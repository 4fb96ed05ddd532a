using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Decoration.Appearance;

/// <summary>
/// The appearance picker: the chosen background and board shown large behind a panel that slides up from below.
/// The panel's first tab lists the backgrounds (the story ones, the event ones and a card a theme), its second the
/// tile skins. A choice is saved at once; the preview follows it, and the game scenes re-skin when the picker goes.
/// </summary>
public sealed partial class ChangeImagePanel : CenterForm
{
    /// <summary>Where the panel rests while it is up, and while it is slid away to show the preview.</summary>
    public const float PanelUpY = -1070, PanelDownY = -2500;

    public const int StoryCount = 20;
    public const float PreviewScale = 1.5f;

    public DelayButton? Close_Btn;
    public DelayButton? BG_DelayBtn;
    public Node? Root_RectTrans;
    public bool isOpenAinm = true;

    public Toggle[] AllToggles = [];
    public int curBtnIndex;
    public Node? RedPoint;

    public ScrollView? BG_Scroll;
    public StoryBGItem? StoryBgItem;
    public EventBGItem? EventBgItem;
    public Node? NormalBG_Parent;

    public LoopScrollView? TileImage_LoopScrollViews;
    public RecyclingList<LoopScrollCell>? Scrollbar;

    public Picture? BG_RawImage;
    public Picture? boardImage;

    readonly ToggleBindings tabBindings = new();

    protected override void OnStart()
    {
        base.OnStart();
        if (BG_RawImage is { } image) BgSize.ProportionalScalingToParentSize(image.Node, image.Node.Parent);
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        GameManager.Event.Subscribe(CommonEventArgs.EventId, CommonEventCallBack);
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, () => GameManager.UI.HideUIForm(this));
        if (Root_RectTrans is { } panel)
        {
            panel.KillTweens();
            panel.Position = new(panel.Position.X, PanelDownY);
            panel.MoveYTo(PanelUpY, 1).SetDelay(0.3f);
        }
        isOpenAinm = true;
        if (BG_DelayBtn is not null) EngineUtility.SetBtnEvent(BG_DelayBtn, SlidePanel);
        RedPoint?.SetActive(GameManager.PlayerData.IsShowChangeImageToggleRedPoint);
        ShowBG();
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        base.OnShow(showSuccessAction, userData);
        SetTabs();
    }

    public override void OnRelease()
    {
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, CommonEventCallBack);
        curBtnIndex = 0;
        EventSystemOld.SendMessage(EventTypeOld.ChangeImagePanel, []);
        base.OnRelease();
    }

    protected override void OnDestroyed()
    {
        if (BG_RawImage is { } image) image.Sprite = null;
        base.OnDestroyed();
    }

    /// <summary>Slides the panel away to show the whole preview, or back up.</summary>
    void SlidePanel()
    {
        if (Root_RectTrans is not { } panel) return;
        panel.KillTweens();
        panel.MoveYTo(isOpenAinm ? PanelDownY : PanelUpY, 1);
        isOpenAinm = !isOpenAinm;
    }

    void SetTabs()
    {
        ShowContent(curBtnIndex, fromEvent: false);
        for (var i = 0; i < AllToggles.Length; i++)
        {
            var toggle = AllToggles[i];
            toggle.SetSilently(i == curBtnIndex);
            var index = i;
            tabBindings.Bind(toggle, on => OnTab(index, on));
        }
    }

    void OnTab(int index, bool isOn)
    {
        if (!isOn) return;
        GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_Click));
        curBtnIndex = index;
        ShowContent(index, fromEvent: false);
        if (index == 1 && RedPoint is { ActiveSelf: true } red)
        {
            red.SetActive(false);
            GameManager.PlayerData.IsShowChangeImageToggleRedPoint = false;
        }
    }

    void ShowContent(int index, bool fromEvent)
    {
        if (index == 0) ShowBGScroll();
        else if (index == 1) ShowTileImageList(fromEvent);
    }

    static DTBGID? BGTable => GameManager.DataTable.GetDataTable<DTBGID>()?.Data;

    /// <summary>
    /// Where the background list opens, 1 at the top: at the story section for a story background, one section lower
    /// for an event one, and at the card of its theme for a themed one (five backgrounds a theme).
    /// </summary>
    public static float ScrollTarget(int bgId, int themeCount)
    {
        if (bgId > 2000) return 1 - 1f / (themeCount + 2);
        if (bgId > 1000) return 1;
        return 1 - (bgId / 5 + 2f) / (themeCount + 2);
    }

    void ShowBGScroll()
    {
        BG_Scroll?.Node.SetActive(true);
        TileImage_LoopScrollViews?.Node.SetActive(false);
        StoryBgItem?.Node.SetActive(true);
        StoryBgItem?.Init(StoryCount, GameManager.PlayerData.DecorationAreaID);
        EventBgItem?.Node.SetActive(true);
        EventBgItem?.Init();
        var themes = BGTable?.NonEventThemeList ?? [];
        if (NormalBG_Parent is not null)
            EngineUtility.FillSceneObjectWithFirstChild<BGThemeCell>(NormalBG_Parent, themes.Count,
                (i, card) => card.Init(themes[i]));
        if (BG_Scroll is not { } scroll) return;
        if (scroll.Content is { } content) LayoutPass.Run(content);
        var target = Math.Clamp(ScrollTarget(GameManager.PlayerData.BGImageIndex, themes.Count), 0, 1);
        Tweens.To(() => scroll.VerticalPosition, p => scroll.VerticalPosition = p, target, 0.2f, scroll)
            .SetDelay(0.3f);
    }

    void ShowTileImageList(bool fromEvent)
    {
        BG_Scroll?.Node.SetActive(false);
        if (TileImage_LoopScrollViews is not { } list) return;
        list.Node.SetActive(true);
        list.OnCellClicked(_ => { });
        var rows = GameManager.DataTable.GetDataTable<DTTileID>()?.Data;
        var ids = rows?.TileDataDict.Values.OrderBy(row => row, DTTileID.TileEqual.Instance).Select(row => row.ID).ToList() ?? [];
        list.UpdateData(ids);
        var selected = rows?.TileDataDict.GetValueOrDefault(GameManager.PlayerData.TileImageIndex);
        var index = Math.Max(0, (selected?.TileSort ?? 1) - 1);
        if (!fromEvent) list.JumpTo(index, Alignment.Middle);
        else list.UpdateSelection(index);
        if (Scrollbar is not null) Scrollbar.ScrollSensitivity = 3;
    }

    /// <summary>
    /// Shows the chosen background and its board large, once the skin manager has them, and has the game's skinned
    /// views follow the choice too.
    /// </summary>
    void ShowBG()
    {
        var skins = SkinManager.Instance;
        if (skins is null) return;
        skins.LoadBg(_ =>
        {
            if (IsDestroyed || BG_RawImage is not { } image) return;
            image.Sprite = skins.GetSkinByName(SkinPosition.MiniGameBg, "");
            skins.ChangeSkin();
            image.Node.Scale = new Vector2(PreviewScale);
        });
        skins.LoadBoard(_ =>
        {
            if (IsDestroyed || boardImage is not { } board) return;
            board.Sprite = skins.GetSkinByName(SkinPosition.MiniGameBoard, "example");
            skins.ChangeSkin();
        });
    }

    void CommonEventCallBack(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs args) return;
        switch (args.Type)
        {
            case CommonEventType.ChangBGImageID:
                ShowBG();
                break;
            case CommonEventType.ChangeTileIconID or CommonEventType.BuyTileID:
                if (curBtnIndex == 1) ShowTileImageList(fromEvent: true);
                break;
        }
    }
}

using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Background;

/// <summary>
/// The chosen background, full screen, behind the win card and the panels it opens. It fades a background up from
/// black when the choice changes, and dissolves the old one into a new one when a background is put to use, saving
/// the choice only when the dissolve has ended.
/// </summary>
public sealed partial class MapMainBGPanel : UIForm
{
    public const float FadeSeconds = 0.2f;
    public const float DissolveSeconds = 2f;

    public Picture? BG_Image;
    public Picture? bgImage;
    public Picture? boardImage;

    /// <summary>The background id shown; -1 until the first initialise, which therefore always loads.</summary>
    public int bgIndex = -1;

    AssetHandle textureAssetHandle;

    // The dissolve in progress: the picture behind that the old one crumbles into, and its load.
    Picture? _incoming;
    AssetHandle _incomingHandle;
    DissolveImage? _dissolve;

    public static string Address(int id) => string.Format(CultureInfo.InvariantCulture, "BG_{0}", id);

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        GameManager.Event.Subscribe(CommonEventArgs.EventId, CommonHandle);
        // A calendar-challenge game keeps the background it showed.
        var playingCalendar = GameManager.Task.CalendarChallengeManager is { IsPlayingCalendarChallenge: true };
        if (!playingCalendar && bgIndex != GameManager.PlayerData.BGImageIndex)
        {
            bgIndex = GameManager.PlayerData.BGImageIndex;
            ShowBG();
        }
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnRelease()
    {
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, CommonHandle);
        base.OnRelease();
    }

    protected override void OnDestroyed()
    {
        UnloadBg();
        if (_incomingHandle.IsValid()) FrameworkState.Existing?.Resource?.Release(_incomingHandle);
        _incomingHandle = default;
    }

    /// <summary>Shows <see cref="bgIndex"/> at once, fading it up from black; nothing loads if it already shows.</summary>
    public void ShowBG()
    {
        if (BG_Image is not { } image) return;
        var address = Address(bgIndex);
        if (image.Sprite is { } shown && IsAddress(shown, address)) return;
        if (textureAssetHandle.IsValid()) GameManager.Resource.Release(textureAssetHandle);
        image.KillTweens();
        image.Color = SKColors.Black;
        textureAssetHandle = GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
        {
            if (image.IsDestroyed) return;
            image.Sprite = asset as Sprite;
            image.ColorTo(SKColors.White, FadeSeconds);
        });
    }

    /// <summary>Gives the shown background back and clears the picture.</summary>
    public void UnloadBg()
    {
        if (textureAssetHandle.IsValid()) FrameworkState.Existing?.Resource?.Release(textureAssetHandle);
        textureAssetHandle = default;
        if (BG_Image is { IsDestroyed: false } image) image.Sprite = null;
    }

    void CommonHandle(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs args) return;
        switch (args.Type)
        {
            case CommonEventType.ChangBGImageID:
                if (args.UserDatas is { Length: > 0 } data)
                {
                    if (data[0] is int same && same == bgIndex) return;
                    if (data[0] is int id) bgIndex = id;
                }
                ShowBG();
                break;
            case CommonEventType.UseBGSmall when args.UserDatas is [int useId, ..]:
                UseBG(useId);
                break;
        }
    }

    /// <summary>Dissolves the shown background into background <paramref name="id"/> and saves it as the choice.</summary>
    public void UseBG(int id)
    {
        if (BG_Image is not { } old) return;
        FinishDissolve(saveChoice: false);
        bgIndex = id;
        var address = Address(id);

        // The new background lies behind the old one, starting with the old picture until its own arrives.
        var copy = new Node(old.Node.Name + "_Next")
        {
            AnchorMin = old.Node.AnchorMin,
            AnchorMax = old.Node.AnchorMax,
            Pivot = old.Node.Pivot,
            Size = old.Node.Size,
        };
        copy.Position = old.Node.Position;
        var incoming = new Picture { Sprite = old.Sprite, PreserveAspect = old.PreserveAspect, Color = old.Color };
        copy.With(incoming);
        Node.Add(copy);
        copy.SetAsFirstSibling();
        _incoming = incoming;
        _incomingHandle = GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
        {
            if (incoming.IsDestroyed) return;
            incoming.Sprite = asset as Sprite;
            incoming.Color = SKColors.White.WithAlpha(26);
            incoming.ColorTo(SKColors.White, FadeSeconds);
        });

        // The old picture is drawn by a dissolving copy of itself in its place while it crumbles.
        var dissolve = new DissolveImage { Sprite = old.Sprite, Width = 0.15f, Softness = 0.5f, Color = old.Color };
        old.Enabled = false;
        old.Node.With(dissolve);
        _dissolve = dissolve;
        Tweens.To(() => dissolve.EffectFactor, v => dissolve.EffectFactor = v, 1f, DissolveSeconds, dissolve)
            .OnComplete(() => FinishDissolve(saveChoice: true));
    }

    /// <summary>
    /// Ends a dissolve: the picture behind becomes the background and, when the dissolve ran its course, the choice
    /// is saved and the game's skins follow it.
    /// </summary>
    void FinishDissolve(bool saveChoice)
    {
        if (_incoming is not { } incoming || BG_Image is not { } old) return;
        _dissolve?.KillTweens();
        if (old.Sprite is { } oldSprite && (incoming.Sprite is not { } newSprite || oldSprite.Address != newSprite.Address))
            UnloadBg();
        old.Node.Destroy();
        incoming.Node.Name = "BG_Image";
        BG_Image = incoming;
        textureAssetHandle = _incomingHandle;
        _incomingHandle = default;
        _incoming = null;
        _dissolve = null;
        if (!saveChoice) return;

        var id = bgIndex;
        // The setter announces the id, which this form then ignores: it already shows it.
        GameManager.PlayerData.BGImageIndex = id;
        EventSystemOld.SendMessage("ChangeImagePanel", []);
        var skins = SkinManager.Instance;
        if (skins is null) return;
        skins.LoadBg(_ =>
        {
            if (bgImage is { IsDestroyed: false } bg) bg.Sprite = skins.GetSkinByName(SkinPosition.MiniGameBg, "");
            skins.ChangeSkin();
        });
        skins.LoadBoard(_ =>
        {
            if (boardImage is { IsDestroyed: false } board)
                board.Sprite = skins.GetSkinByName(SkinPosition.MiniGameBoard, "example");
            skins.ChangeSkin();
        });
    }

    /// <summary>Whether a picture was loaded by an address, written with or without its folder.</summary>
    static bool IsAddress(Sprite sprite, string address)
        => sprite.Address == address || sprite.Address.EndsWith("[" + address + "]", StringComparison.Ordinal);
}

using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Skins;

/// <summary>The picture behind a puzzle board, covering the screen, dimmed for the special backgrounds.</summary>
public sealed class MiniGameBg : Component, ISkinChangeable
{
    static readonly SKColor SpecialTint = new(144, 125, 125);

    public Picture? bgImage;
    AssetRequest? _asyncOperation;

    protected override void OnEnabled() => SkinManager.Alive?.SubscribeSkinChangeEvent(this);

    protected override void OnDisabled() => SkinManager.Alive?.UnSubscribeSkinChangeEvent(this);

    /// <summary>
    /// Shows the background loaded now and asks the skin manager to catch up with the saved choice, which re-skins
    /// this view again once a changed background has loaded.
    /// </summary>
    public void ChangeSkin()
    {
        var skins = SkinManager.Instance;
        if (bgImage is null) return;
        bgImage.Sprite = skins?.GetSkinByName(SkinPosition.MiniGameBg, "");
        skins?.ChangeSkin();
        bgImage.Color = GameManager.PlayerData.BGImageIndex > 1000 ? SpecialTint : SKColors.White;
        if (bgImage.Sprite is { } sprite) bgImage.Node.Size = sprite.NativeSize;
        BgSize.ProportionalScalingToParentSize(bgImage.Node, bgImage.Node.Parent);
    }

    public void ReleaseOldRes()
    {
        if (_asyncOperation is null) return;
        Runtime.Assets.Release(_asyncOperation);
        _asyncOperation = null;
    }
}

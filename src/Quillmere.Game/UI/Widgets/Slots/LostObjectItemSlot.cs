using Quillmere.Engine.Assets;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Widgets.Slots;

/// <summary>
/// A slot of the same shape as the item slots but on its own: a picture of the item atlas by name and a gain
/// below it, with one load that it gives back on release.
/// </summary>
public sealed class LostObjectItemSlot : Component
{
    AssetRequest? asyncHandle;
    string? currentSpriteName;
    bool isInitComplete;

    public Picture? objectImage { get; set; }

    public Label? objectText { get; set; }

    public bool IsInitComplete => isInitComplete;

    public void OnInit(string spriteName, int num, Action? completeAction)
    {
        EngineUtility.UnloadAssetAsync(asyncHandle);
        currentSpriteName = spriteName;
        AssetRequest? request = null;
        request = EngineUtility.LoadGeneralSpriteAsync(spriteName, sprite =>
        {
            // A load given back before it arrived, by a release or a newer fill, is not shown.
            if (request != asyncHandle) return;
            if (objectImage is not null) objectImage.Sprite = sprite;
            isInitComplete = true;
            completeAction?.Invoke();
        });
        asyncHandle = request;
        if (objectText is null) return;
        objectText.Node.SetActive(num > 0);
        if (num > 0) objectText.Text = "+" + num;
    }

    public void OnReset() { }

    public void OnRelease()
    {
        EngineUtility.UnloadAssetAsync(asyncHandle);
        asyncHandle = null;
        currentSpriteName = null;
        isInitComplete = false;
    }

    public void OnShow() => Node.SetActive(true);

    public void OnHide() => Node.SetActive(false);
}

using Quillmere.Engine.Assets;

namespace Quillmere.Game.Framework.Resource;

/// <summary>Shortcuts for loading one picture out of an atlas, addressed as the atlas, "[", the name and "]".</summary>
public static class ResourceExtension
{
    public static AssetHandle LoadSprite(this ResourceComponent resourceComponent, string spriteName,
        string atlasName, LoadAssetSuccessCallback? successCallback, LoadAssetFailureCallback? failureCallback)
        => resourceComponent.LoadAssetAsync<Sprite>(atlasName + "[" + spriteName + "]", successCallback,
            failureCallback);

    public static AssetHandle LoadGeneralSprite(this ResourceComponent resourceComponent, string spriteName,
        LoadAssetSuccessCallback? successCallback, LoadAssetFailureCallback? failureCallback)
        => resourceComponent.LoadSprite(spriteName, "GeneralAtlas", successCallback, failureCallback);
}

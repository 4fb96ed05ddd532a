using Quillmere.Engine.Assets;

namespace Quillmere.Game.Framework.Utility;

public static partial class EngineUtility
{
    /// <summary>Loads the sprite at "atlas[key]" on a later update; the request is the caller's to give back.</summary>
    public static AssetRequest LoadSpriteAsync(string spriteKey, string atlasName, CallBack<Sprite?>? completeAction)
        => LoadAssetAsync(GetAltasSpriteName(spriteKey, atlasName), completeAction);

    public static AssetRequest LoadGeneralSpriteAsync(string spriteKey, CallBack<Sprite?>? completeAction)
        => LoadSpriteAsync(spriteKey, TotalItemAtlas, completeAction);

    public static AssetRequest LoadMenuSpriteAsync(string spriteKey, CallBack<Sprite?>? completeAction)
        => LoadSpriteAsync(spriteKey, MenuAtlas, completeAction);

    /// <summary>Gives back a load; one that is missing or already given back is ignored.</summary>
    public static void UnloadAssetAsync(AssetRequest? asyncHandle)
    {
        if (asyncHandle is null || asyncHandle.Released) return;
        Runtime.Current.Assets.Release(asyncHandle);
    }

    /// <summary>
    /// Makes the template at an address under <paramref name="parent"/> on a later update, keeping its own local
    /// place, and hands it, or null when it could not be made, to <paramref name="completeAction"/>.
    /// </summary>
    public static InstanceHandle InstantiateAsync(string assetAddress, Node? parent, CallBack<Node?>? completeAction)
        => Instantiate(assetAddress, parent, null, completeAction);

    /// <summary>Like the form above, with the copy placed at a world position and turned by some degrees.</summary>
    public static InstanceHandle InstantiateAsync(string assetAddress, Vector2 position, float rotation, Node? parent,
        CallBack<Node?>? completeAction)
        => Instantiate(assetAddress, parent, (position, rotation), completeAction);

    static InstanceHandle Instantiate(string assetAddress, Node? parent, (Vector2 Position, float Rotation)? pose,
        CallBack<Node?>? completeAction)
    {
        var handle = new InstanceHandle();
        handle.Request = Runtime.Current.Assets.LoadLater<Node>(assetAddress, instance =>
        {
            if (instance is null) Log.Error("Instantiate {0} Object fail", assetAddress);
            else
            {
                handle.Instance = instance;
                instance.AddComponent(new InstanceHandle.Tracker(handle));
                if (parent is not null) instance.SetParent(parent, keepWorld: false);
                if (pose is { } at)
                {
                    instance.WorldPosition = at.Position;
                    instance.Rotation = at.Rotation;
                }
            }
            InvokeSafely(completeAction, instance);
        });
        return handle;
    }

    /// <summary>Destroys the copy behind a handle and gives back its load; a spent handle is ignored.</summary>
    public static void UnloadInstance(InstanceHandle? asyncHandle)
    {
        if (asyncHandle is null || !asyncHandle.IsValid) return;
        if (asyncHandle.Instance is { IsDestroyed: false } instance) instance.Destroy();
        UnloadAssetAsync(asyncHandle.Request);
        asyncHandle.Instance = null;
    }

    /// <summary>Destroys a copy that <see cref="InstantiateAsync(string, Node, CallBack{Node})"/> made.</summary>
    public static void UnloadInstance(Node? instance)
    {
        if (instance?.GetComponent<InstanceHandle.Tracker>() is { } tracker) UnloadInstance(tracker.Handle);
    }
}

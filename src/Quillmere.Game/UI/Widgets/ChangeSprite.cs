using Quillmere.Engine.Assets;

namespace Quillmere.Game.UI.Widgets;

/// <summary>Swaps its node's picture among a fixed set of sprites, by index or by address.</summary>
public sealed class ChangeSprite : Component
{
    public Sprite[] SpriteArray { get; set; } = [];
    public Picture? mImageComponet { get; private set; }

    protected override void OnWake() => mImageComponet = GetComponent<Picture>();

    Picture? Image => mImageComponet ??= GetComponent<Picture>();

    public void ChangeImageToIndex(int index, bool isNativesize)
    {
        if (index < 0 || index >= SpriteArray.Length || Image is not { } image) return;
        image.Sprite = SpriteArray[index];
        if (isNativesize) NativeSize();
    }

    /// <summary>No sprite of that address leaves the picture as it is; native size applies either way.</summary>
    public void ChangeImageToName(string name, bool isNativesize)
    {
        if (Image is not { } image) return;
        foreach (var sprite in SpriteArray)
        {
            if (sprite.Address != name) continue;
            image.Sprite = sprite;
            image.Enabled = true;
            break;
        }
        if (isNativesize) NativeSize();
    }

    public void NativeSize() => Image?.SetNativeSize();
}

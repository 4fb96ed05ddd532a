/*
 * Renders the current puzzle background into one reusable bitmap and publishes the result as
 * BlurSprite. OnWake allocates the bitmap, and OnStart subscribes to the background-change event
 * and schedules a first blur; both lead to OnSceneChange, which runs the two passes and wraps the
 * pixels in a new sprite. OnDestroyed unsubscribes and frees the bitmap, after which OnSceneChange
 * returns at once.
 */
using System.Collections;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Events;

namespace Quillmere.Game.BlockPuzzle.Skins;

/// <summary>
/// Keeps a blurred copy of the puzzle's background for the game-over card, drawn again in two passes whenever the
/// background changes.
/// </summary>
public sealed class BlurManager : Component
{
    public const int TextureWidth = 620;
    public const int TextureHeight = 1348;
    public const float FirstBlurDelay = 10;

    sealed class Registration
    {
        /// <summary>
        /// Held by the running game's services rather than a static field, so each running game has
        /// its own last manager.
        /// </summary>
        public BlurManager? Last;
    }

    /// <summary>The last blur manager that woke in the running game.</summary>
    public static BlurManager? Instance
    {
        get => Runtime.Current.ServiceOrNew<Registration>().Last;
        private set => Runtime.Current.ServiceOrNew<Registration>().Last = value;
    }

    public Picture? rawImage1;
    public Picture? rawImage2;
    /// <summary>
    /// The first pass blurs only sideways and the second only up and down, which together spread
    /// the picture both ways. The second also darkens: a channel of 200 becomes 170.
    /// </summary>
    public PassMaterial material1 = new(BlurX: 14, BlurY: 0);
    public PassMaterial material2 = new(BlurX: 0, BlurY: 14, Brightness: 0.85f);

    Action<object>? _handler;

    public SKBitmap? BlurTexture { get; set; }
    public Sprite? BlurSprite { get; set; }

    public int BlurCount { get; private set; }

    protected override void OnWake()
    {
        Instance = this;
        BlurTexture = new SKBitmap(new SKImageInfo(TextureWidth, TextureHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    protected override void OnStart()
    {
        // The delegate is kept so that OnDestroyed removes the same one it added.
        _handler = OnSceneChange;
        EventSystemOld.AddMessage(EventTypeOld.ChangeImagePanel, _handler);
        this.StartRoutine(FirstBlur());
    }

    IEnumerator FirstBlur()
    {
        yield return Wait.Seconds(FirstBlurDelay);
        OnSceneChange(null);
    }

    protected override void OnDestroyed()
    {
        if (_handler is not null) EventSystemOld.RemoveMessage(EventTypeOld.ChangeImagePanel, _handler);
        _handler = null;
        BlurTexture?.Dispose();
        BlurTexture = null;
        // A newer manager may have taken the slot in its own OnWake, so only the current holder
        // clears it.
        if (Instance == this) Instance = null;
    }

    /// <summary>Blurs the background loaded now; with none loaded yet the previous blur stays.</summary>
    public void OnSceneChange(object? data)
    {
        if (BlurTexture is not { } texture) return;
        var background = SkinManager.Alive?.GetSkinByName(SkinPosition.MiniGameBg, "");
        if (background is null) return;
        if (rawImage1 is not null) rawImage1.Sprite = background;

        // The passes need two targets because the second reads the first while drawing; both are
        // freed once the pixels are in the bitmap.
        using (var first = new OffscreenTarget(TextureWidth, TextureHeight))
        using (var second = new OffscreenTarget(TextureWidth, TextureHeight))
        {
            first.Copy(background, material1);
            second.Copy(first, material2);
            second.ReadPixels(texture);
        }

        // BlurCount is still the old value here, so the first sprite is numbered 0.
        var sprite = SpriteOf(texture, BlurCount);
        if (rawImage2 is not null) rawImage2.Sprite = sprite;
        BlurSprite = sprite;
        BlurCount++;
        // The pictures let go of their sprites once the blur is done; the result stays reachable
        // through BlurSprite.
        if (rawImage1 is not null) rawImage1.Sprite = null;
        if (rawImage2 is not null) rawImage2.Sprite = null;
    }

    /// <summary>A sprite over the whole texture as it is now.</summary>
    static Sprite SpriteOf(SKBitmap texture, int serial)
    {
        // The pixels are copied because the next blur writes over the same bitmap, which would
        // otherwise change sprites already handed out.
        using var image = SKImage.FromPixelCopy(texture.PeekPixels());
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, texture.Width, texture.Height));
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        return Sprite.FromPicture($"BlurManager.Blur{serial}", recorder.EndRecording());
    }
}

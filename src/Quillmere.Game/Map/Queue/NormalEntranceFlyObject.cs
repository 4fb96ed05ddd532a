using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Map.Queue;

/// <summary>
/// The item that flies onto an entrance: its picture, loaded by address, and its count after a plus sign from two
/// up. It gives back every picture it loaded when it is set up again and when it is released, so no picture stays
/// loaded after its fly-in.
/// </summary>
public sealed partial class NormalEntranceFlyObject : EntranceFlyObject
{
    /// <summary>The template's address, and what the object pool spawns.</summary>
    public const string TemplateName = nameof(NormalEntranceFlyObject);

    public Picture flyImg = null!;
    public Label flyText = null!;

    /// <summary>The doubled count, shown once a double tag has landed on the item.</summary>
    public Label greenFlyText = null!;

    /// <summary>The tag that doubles the count in the double presentation.</summary>
    public DoubleTagFlyObject? doubleTag;

    public readonly List<AssetHandle> loadAssetList = [];
    public int num;

    public override void OnInit(string assetName, int num)
    {
        ReleaseLoads();
        loadAssetList.Add(GameManager.Resource.LoadAssetAsync<Sprite>(assetName, OnSpriteLoaded));
        this.num = num;
        if (num >= 2)
        {
            flyText.Text = Plus(num);
            greenFlyText.Text = Plus(2 * num);
            flyText.Node.SetActive(true);
        }
        else
        {
            flyText.Node.SetActive(false);
        }
    }

    void OnSpriteLoaded(object asset)
    {
        if (asset is Sprite sprite) flyImg.Sprite = sprite;
    }

    static string Plus(int count) => "+" + count.ToString(CultureInfo.InvariantCulture);

    public override void FadeFlyObject(int value, float time)
    {
        if (time <= 0) flyImg.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(value, 0, 1) * 255));
        else flyImg.FadeTo(value, time);
    }

    public override void OnRelease()
    {
        try
        {
            ReleaseLoads();
        }
        catch (Exception error)
        {
            Log.Error("NormalEntranceFlyObject.OnRelease:" + error.Message);
        }
        greenFlyText.Node.SetActive(false);
        loadAssetList.Clear();
        base.OnRelease();
    }

    // Each handle is given back on its own, so one that fails does not keep the others loaded.
    void ReleaseLoads()
    {
        Exception? failure = null;
        foreach (var handle in loadAssetList)
        {
            try
            {
                GameManager.Resource.Release(handle);
            }
            catch (Exception error)
            {
                failure ??= error;
            }
        }
        loadAssetList.Clear();
        if (failure is not null) throw failure;
    }

    /// <summary>
    /// The double presentation: the item shows its count, a tag hops onto it from the side it will fly away from,
    /// the count turns into the doubled one, and then the item jumps onto <paramref name="targetPos"/>, shrinking.
    /// </summary>
    public void ShowFlyToTargetAnim(Vector2 startPos, Vector2 targetPos, Node? target,
        DoubleTagFlyObject doubleTagFlyObject, float delayTime)
    {
        flyText.Text = Plus(num);
        flyText.Node.SetActive(true);
        FadeFlyObject(0, 0);
        body.Position = startPos;
        body.SetActive(true);
        FadeFlyObject(1, 0.4f);
        body.ScaleTo(Vector2.One, 0.1f);

        var image = flyImg.Node.Position;
        var side = startPos.X - targetPos.X < 0 ? -120 : 120;
        doubleTagFlyObject.onFlyObjectReach = () =>
        {
            flyText.Node.SetActive(false);
            greenFlyText.Node.SetActive(true);
            var stretch = body.ScaleTo(new Vector2(0.9f, 1.1f), 0.1f).SetEase(Ease.OutQuad)
                .OnComplete(() => body.ScaleTo(new Vector2(0.4f), 0.2f).SetEase(Ease.OutQuad));
            Tweens.Sequence(body)
                .AppendInterval(delayTime)
                .Append(body.ScaleTo(new Vector2(1.07f, 0.93f), 0.1f))
                .Append(body.ScaleTo(new Vector2(0.93f, 1.07f), 0.07f))
                .Append(body.ScaleTo(Vector2.One, 0.07f))
                .AppendInterval(0.1f)
                .Append(body.ScaleTo(new Vector2(1.1f, 0.9f), 0.15f).SetEase(Ease.InQuad))
                .Append(stretch)
                .Join(Jump(targetPos, JumpHeight, 0.3f))
                .AppendCallback(() => Land(target));
        };
        doubleTagFlyObject.Node.SetActive(true);
        doubleTagFlyObject.FlyDoubleTag(new Vector2(image.X + side, image.Y - 40.5f),
            new Vector2(image.X, image.Y - 40.5f), greenFlyText.Node, delayTime);
    }
}

using System.Globalization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ObjectPool;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.TileMatch.Widgets;

/// <summary>
/// One tile on the board: its picture, its drop onto the board, the dark shade while a tile of a higher layer
/// covers it, and the shake, destroy and prop animations the game screen plays on it.
/// </summary>
public sealed class TileItem : Component
{
    /// <summary>The destroy effect's template.</summary>
    public const string TileItemDestroyEffect = "TileDestroyEffect";

    /// <summary>The pool of the tiles' effects.</summary>
    public const string TileItemDestroyEffectPool = "TileItemDestroyEffectPool";

    /// <summary>The pool the tiles go back to.</summary>
    public const string TileItemPool = "TileItemPool";

    /// <summary>The effect the absorb prop leaves on a tile.</summary>
    public const string TilePropAbsorbEffect = "TilePropAbsorbEffect";

    /// <summary>The shade of a covered tile.</summary>
    public static readonly SKColor blackColor = new(128, 128, 128, 255);

    public float YDelay = 0.02f;
    public float XDelay = 0.04f;
    public float LayerDelay = 0.06f;
    public float TotalAnimTime = 0.8f;

    public TileItemData? Data;
    public Action<TileItem>? ClickEvent;
    public int ChooseIndex;
    public bool IsBeCover;
    public Picture? Image;
    public TileDelayButton? Btn;
    public Sequence? Sequence;

    public void Init(int layer, int mapIndex, int tileIndex, int moveIndex, Dictionary<int, List<int>>? coverIndexs,
        Dictionary<int, List<int>>? beCoverIndexs, Action<TileItem>? btnEvent)
        => Init(new TileItemData(layer, mapIndex, tileIndex, (TileMoveDirectionType)moveIndex, coverIndexs,
            beCoverIndexs), btnEvent);

    public void Init(TileItemData data, Action<TileItem>? btnEvent)
    {
        Data = data;
        ClickEvent = btnEvent;
        SetImage();
        SetBtnEvent();
        SetColor();
    }

    /// <summary>
    /// Places the tile at <paramref name="targetPos"/>; with the animation it falls in from above, tiles nearer the
    /// bottom row, the left column and lower layers first, and takes taps once it has landed.
    /// </summary>
    public void InitByAnim(int layer, int mapIndex, int tileIndex, int moveIndex,
        Dictionary<int, List<int>>? coverIndexs, Dictionary<int, List<int>>? beCoverIndexs,
        Action<TileItem>? btnEvent, Vector3 targetPos, bool isHaveAnim)
    {
        Data = new TileItemData(layer, mapIndex, tileIndex, (TileMoveDirectionType)moveIndex, coverIndexs,
            beCoverIndexs);
        ClickEvent = btnEvent;
        SetImage();
        SetClickState(false);
        var target = new Vector2(targetPos.X, targetPos.Y);
        if (!isHaveAnim)
        {
            SetClickState(true);
            Node.Position = target;
            SetBtnEvent();
            SetColor();
            return;
        }
        Node.Position = target + new Vector2(0, 1800);
        Node.MoveTo(target, TotalAnimTime).SetEase(Ease.OutSine).SetDelay(DropDelay(layer, mapIndex))
            .OnComplete(() =>
            {
                SetClickState(true);
                SetBtnEvent();
                SetColor();
            });
    }

    /// <summary>How long a tile waits before it falls: by its row from the bottom, its column and its layer.</summary>
    public float DropDelay(int layer, int mapIndex)
        => MathF.Min(YDelay * (16 - mapIndex / 16), 2) + MathF.Min(XDelay * (mapIndex % 16), 1)
            + MathF.Min(LayerDelay * layer, 1);

    /// <summary>A tile of that layer and place has gone: it no longer covers this tile nor lies under it.</summary>
    public void RemoveIndex(int layer, int mapIndex)
    {
        if (Data?.CoverIndexs is { } cover && cover.TryGetValue(layer, out var lower)) lower.Remove(mapIndex);
        if (Data?.BeCoverIndexs is { } beCover && beCover.TryGetValue(layer, out var higher)) higher.Remove(mapIndex);
        SetColor();
    }

    /// <summary>A tile below has gone; the shade is left as it is.</summary>
    public void RemoveCoverIndexs(int layer, int mapIndex)
    {
        if (Data?.CoverIndexs is { } cover && cover.TryGetValue(layer, out var lower)) lower.Remove(mapIndex);
    }

    public void HandleClickEvent() => ClickEvent?.Invoke(this);

    public void SetClickState(bool isActive)
    {
        if (Btn is not null) Btn.Interactable = isActive;
    }

    /// <summary>Names the tile by layer, column, row and kind and shows the kind's picture.</summary>
    public void SetImage()
    {
        if (Data is not { } data) return;
        try
        {
            Node.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", data.Layer, data.MapID % 16,
                data.MapID / 16, data.TileID);
            var sprite = TileMatchUtil.GetTileSprite(data.TileID, false);
            if (Image is not null) Image.Sprite = sprite;
        }
        catch (Exception error)
        {
            Log.Error("SetImage:{0}_{1}_{2}", data.Layer, data.MapID, data.TileID);
            Log.Debug(error.Message);
        }
    }

    public void SetBtnEvent()
    {
        if (Btn is not null) EngineUtility.SetBtnEvent(Btn, () => ClickEvent?.Invoke(this));
    }

    /// <summary>A covered tile is dark at once and takes no tap; an uncovered one brightens and takes taps.</summary>
    public void SetColor()
    {
        IsBeCover = IsTileBeCover();
        if (Image is not null)
        {
            Image.KillTweens();
            if (IsBeCover) Image.Color = blackColor;
            else Image.ColorTo(SKColors.White, 0.2f).SetTarget(Image);
        }
        SetClickState(!IsBeCover);
    }

    /// <summary>Whether a tile of a higher layer still covers this one.</summary>
    public bool IsTileBeCover() => Data?.BeCoverIndexs is { } beCover && beCover.Values.Any(list => list is { Count: > 0 });

    /// <summary>Removes the tile: a short vibration and its sound, its effect, a shrink, then back to its pool.</summary>
    public void DestroyTile(bool isPlayAudio, string? destroySound, Action? finishCallBack)
    {
        try
        {
            if (isPlayAudio)
            {
                EngineUtility.PlayerVibrator(EVibatorType.Short);
                GameManager.GetGameComponent<SoundComponent>()?.PlayAudio(destroySound ?? nameof(SoundType.SFX_DestroyTile_new));
            }
            var task = GameManager.Task;
            task.AddDelayTriggerTask(0.02f, () => PlayEffect(null));
            task.AddDelayTriggerTask(0.2f, () => finishCallBack?.Invoke());
        }
        catch (Exception error)
        {
            Log.Warning("DestroyTile: {0}", error.Message);
        }
        Node.KillTweens();
        Node.ScaleTo(0, 0.2f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            if (Node.IsDestroyed) return;
            if (GameManager.GetGameComponent<ObjectPoolComponent>() is { } pools && pools.HasObjectPool(TileItemPool))
                pools.Unspawn<EffectObject>(TileItemPool, Node);
            else Node.Destroy();
        });
    }

    /// <summary>The burst where the tile was, from the effects' pool; without pools the callback runs at once.</summary>
    public void PlayEffect(Action? finishCallBack)
    {
        if (GameManager.GetGameComponent<ObjectPoolComponent>() is not { } pools || Node.IsDestroyed || Node.Parent is null)
        {
            finishCallBack?.Invoke();
            return;
        }
        pools.SpawnWithRecycle<EffectObject>(TileItemDestroyEffect, TileItemDestroyEffectPool, 1, Node.WorldPosition,
            Node.WorldRotation, Node.Parent, _ => finishCallBack?.Invoke());
    }

    /// <summary>A jolt: it swells, rocks and settles.</summary>
    public void PlayShakeAnim()
    {
        var sequence = Tweens.Sequence(Node);
        sequence.Append(Node.ScaleTo(1.2f, 0.15f));
        sequence.Append(Node.ShakeRotation(10, 0.15f, 1));
        sequence.Append(Node.ScaleTo(1, 0.15f));
    }

    /// <summary>The hint: every few seconds the picture swells and wobbles; off puts it back at rest.</summary>
    public void PlayImageAnim(bool isPlay)
    {
        StopSequence(complete: true);
        if (Image is null) return;
        var picture = Image.Node;
        picture.KillTweens();
        if (!isPlay)
        {
            ResetPicture();
            return;
        }
        var sequence = Tweens.Sequence(picture);
        sequence.AppendInterval(1);
        sequence.Append(picture.ScaleTo(1.24f, 0.6f).SetEase(Ease.OutBack));
        sequence.Append(picture.ShakeRotation(15, 1.2f, 6, fadeOut: false));
        sequence.Append(picture.ScaleTo(1, 0.4f));
        sequence.AppendInterval(2);
        sequence.SetLoops(-1);
        Track(sequence);
    }

    /// <summary>The absorb prop takes the tile: it swells and rocks, then the callback, as it settles back.</summary>
    public void PlayPropAbsorbAnim(bool isPlay, Action? finishCallBack)
    {
        StopSequence(complete: false);
        if (Image is null) return;
        var picture = Image.Node;
        if (!isPlay)
        {
            picture.KillTweens();
            ResetPicture();
            return;
        }
        SetColor();
        picture.KillTweens();
        var sequence = Tweens.Sequence(picture);
        sequence.AppendInterval(0.2f);
        sequence.Append(picture.ScaleTo(1.2f, 0.3f).SetEase(Ease.OutBack));
        for (var leg = 0; leg < 4; leg++) sequence.Append(picture.RotateTo(leg % 2 == 0 ? 12 : 0, 0.1f));
        sequence.AppendInterval(0.4f);
        sequence.AppendCallback(() =>
        {
            finishCallBack?.Invoke();
            picture.ScaleTo(1, 0.2f);
        });
        Track(sequence);
        if (GameManager.GetGameComponent<ObjectPoolComponent>() is { } pools)
            pools.SpawnWithRecycle<EffectObject>(TilePropAbsorbEffect, TileItemDestroyEffectPool, 1, Node.WorldPosition,
                Node.WorldRotation, Node, null);
    }

    /// <summary>The shuffle prop: the tile springs outward, the callback runs, and it flies to its new place.</summary>
    public void PlayPropChangePosAnim(bool isPlay, float animTime, Vector3 targetPos, Action? finishCallBack)
    {
        StopSequence(complete: false);
        Image?.Node.KillTweens();
        if (!isPlay)
        {
            ResetPicture();
            return;
        }
        Node.KillTweens();
        var sequence = Tweens.Sequence(Node);
        sequence.AppendInterval(0.4f);
        sequence.Append(Node.MoveTo(Node.Position * 1.3f, 0.4f).SetEase(Ease.OutBack));
        sequence.AppendCallback(() => finishCallBack?.Invoke());
        sequence.Append(Node.MoveTo(new Vector2(targetPos.X, targetPos.Y), animTime).SetEase(Ease.OutBack));
        Track(sequence);
    }

    void Track(Sequence sequence)
    {
        Sequence = sequence;
        sequence.OnComplete(() => { if (Sequence == sequence) Sequence = null; });
        sequence.OnKill(() => { if (Sequence == sequence) Sequence = null; });
    }

    void StopSequence(bool complete)
    {
        var running = Sequence;
        Sequence = null;
        running?.Kill(complete);
    }

    void ResetPicture()
    {
        if (Image is null) return;
        var picture = Image.Node;
        picture.Scale = Vector2.One;
        picture.Rotation = 0;
        picture.Position = Vector2.Zero;
    }

    protected override void OnEnabled()
    {
        if (Image is not null) Image.Color = IsBeCover ? blackColor : SKColors.White;
    }

    protected override void OnDisabled()
    {
        StopSequence(complete: true);
        if (Image is not null) Image.Color = blackColor;
    }

    protected override void OnDestroyed()
    {
        if (Image is not null) Image.Sprite = null;
    }
}

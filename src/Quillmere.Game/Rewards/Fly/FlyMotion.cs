using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Dialogs;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.LevelMode.Scene;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>The moves the reward icons share: the pop-in, the recoil before a flight, and where a game sends them.</summary>
static class FlyMotion
{
    /// <summary>
    /// Pops <paramref name="body"/> in from 0.4 of its scale s: to <paramref name="up"/>·s, down to
    /// <paramref name="settle"/>·s (in-quad) and back to s, each step taking its own time; then
    /// <paramref name="done"/>.
    /// </summary>
    public static void PopIn(Node body, float up, float upSeconds, float settle, float settleSeconds,
        float endSeconds, Action done)
    {
        var s = body.Scale.X;
        body.KillTweens();
        body.Scale = new Vector2(0.4f * s);
        Tweens.Sequence(body)
            .Append(body.ScaleTo(up * s, upSeconds))
            .Append(body.ScaleTo(settle * s, settleSeconds).SetEase(Ease.InQuad))
            .Append(body.ScaleTo(s, endSeconds))
            .AppendCallback(done);
    }

    /// <summary>
    /// The point an icon at <paramref name="from"/> backs off to before it flies to <paramref name="target"/>:
    /// <paramref name="units"/> world units straight away from the target, or where it is when it sits on it.
    /// </summary>
    public static Vector2 Recoil(Vector2 from, Vector2 target, float units)
    {
        var away = from - target;
        var length = away.Length();
        return length <= Units.OnScreen(0.00001f) ? from : from + away / length * Units.OnScreen(units);
    }

    /// <summary>
    /// Backs <paramref name="icon"/> off, then flies it to <paramref name="target"/> in 0.36 s (in-cubic) while it
    /// shrinks to <paramref name="shrinkTo"/> in <paramref name="shrinkSeconds"/> (in-cubic); <paramref name="landed"/>
    /// runs when the shrink ends.
    /// </summary>
    public static void RecoilAndFly(Node icon, Vector2 target, float recoil, float shrinkTo, float shrinkSeconds,
        Action landed)
    {
        var back = Recoil(icon.WorldPosition, target, recoil);
        Tweens.Sequence(icon)
            .Append(icon.MoveWorldTo(back, 0.2f).SetEase(Ease.OutSine))
            .Append(icon.MoveWorldTo(target, 0.36f).SetEase(Ease.InCubic))
            .Join(icon.ScaleTo(shrinkTo, shrinkSeconds).SetEase(Ease.InCubic))
            .InsertCallback(0.2f + shrinkSeconds, landed);
    }

    /// <summary>
    /// Where an item icon lands inside a game: on the counter of the board that shows its kind, or on the button
    /// of the card in front. Elsewhere <paramref name="target"/> stands.
    /// </summary>
    public static Vector2 GameTarget(TotalItemType kind, Vector2 target)
    {
        if (GameScene.Instance is { } classic)
        {
            var counter = kind switch
            {
                TotalItemType.Prop_ChangePos => classic.goRotatePanel?.Node,
                TotalItemType.Star => classic.goStar,
                TotalItemType.Prop_Grab or TotalItemType.Prop_Absorb => classic.goCoin,
                _ => null,
            };
            if (counter is { IsDestroyed: false }) target = counter.WorldPosition;
            if (GameOverButton() is { } button) target = button.WorldPosition;
            return target;
        }
        if (LevelGameScene.Instance is not { } level) return target;
        if (level.goRotatePanel is { IsDestroyed: false } rotate) target = rotate.Node.WorldPosition;
        if (kind == TotalItemType.Prop_Absorb && level.goChangeGroupPanel is { IsDestroyed: false } change)
            target = change.Node.WorldPosition;
        if (kind == TotalItemType.Prop_Grab && level.goCoin is { IsDestroyed: false } coin) target = coin.WorldPosition;
        if (kind is TotalItemType.Prop_Grab or TotalItemType.Prop_AddOneStep
            && GameManager.UI.GetUIForm<LevelRetryForm>() is { LifeBar: { IsDestroyed: false } lives })
            target = lives.WorldPosition;
        return target;
    }

    /// <summary>The continue button of the classic game-over card while its view is on screen, or none.</summary>
    public static Node? GameOverButton()
        => GameManager.UI.GetUIForm<GameOverForm>() is { oldLogic: { continueBtn: { IsDestroyed: false } button } view }
            && view.Node.ActiveInHierarchy
                ? button
                : null;

    /// <summary>Whether the classic game-over card is open.</summary>
    public static bool GameOverOpen => GameManager.UI.GetUIForm<GameOverForm>() is not null;

    public static void Play(SoundType sound) => GameManager.Sound?.PlayAudio(sound.ToString());

    /// <summary>Shows an icon's effect and starts it from its beginning.</summary>
    public static void ShowEffect(IconEffect? effect)
    {
        if (effect is null || effect.IsDestroyed) return;
        effect.Show();
        effect.Refresh();
    }

    public static void HideEffect(IconEffect? effect)
    {
        if (effect is null || effect.IsDestroyed) return;
        effect.Stop();
        effect.Hide();
    }
}

using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The league's win-streak multiplier on the quit warning: one badge a streak step, only the running step's badge
/// shown, in green. Quitting anyway steps the shown multiplier down one badge every 0.2 s to the first, each step
/// with a sound, and runs the caller's action half a second after the last.
/// </summary>
public sealed partial class PersonRankLosePanel : Component
{
    public const string StepSound = nameof(SoundType.FPX_Champion_Stage_1);
    const float StepSeconds = 0.2f, FadeOutSeconds = 0.2f, FadeInDelay = 0.1f, FadeInSeconds = 0.1f;
    const float FinishDelay = 0.5f;

    public Picture[] CurrentMultObjects = [];
    public Label[] CurrentMultTexts = [];
    public LocalizedText? describeText;
    public TextPreset? btnGreenMat;
    public TextPreset? btnRedMat;
    public Sprite?[] greenBtnSprites = [];
    public Sprite?[] redBtnSprites = [];

    static int WinTime => GameManager.Task.PersonRankManager?.ContinuousWinTime ?? 0;

    /// <summary>Colours every badge for the running step and shows only that step's badge.</summary>
    public void SetPanel()
    {
        LeagueMarkup.SetHighlight(describeText);
        var w = WinTime;
        for (var i = 0; i < CurrentMultObjects.Length; i++)
        {
            var current = i == w;
            if (i < CurrentMultTexts.Length && (current ? btnGreenMat : btnRedMat) is { } preset)
                CurrentMultTexts[i].Style = preset.ApplyTo(CurrentMultTexts[i].Style);
            var sprites = current ? greenBtnSprites : redBtnSprites;
            var look = SpriteIndex(i);
            if (look < sprites.Length) CurrentMultObjects[i].Sprite = sprites[look];
            CurrentMultObjects[i].Node.SetActive(current);
        }
    }

    /// <summary>The first step has a look of its own, the three middle ones share one, and the rest the last.</summary>
    public static int SpriteIndex(int step) => step switch { 0 => 0, <= 3 => 1, _ => 2 };

    /// <summary>Counts the shown multiplier down to the first and then calls <paramref name="callback"/>.</summary>
    public void FailPanel(Action? callback)
    {
        var w = WinTime;
        var tasks = GameManager.Task;
        for (var i = 0; i < w; i++)
        {
            var leaving = w - i;
            var coming = w - i - 1;
            tasks.AddDelayTriggerTask(StepSeconds * i, () => FadeOut(leaving));
            tasks.AddDelayTriggerTask(StepSeconds * i + FadeInDelay, () => FadeIn(coming));
        }
        tasks.AddDelayTriggerTask(StepSeconds * w + FinishDelay, () => callback?.Invoke());
    }

    void FadeOut(int step)
    {
        if (IsDestroyed || Badge(step) is not var (badge, text)) return;
        GameManager.Sound?.PlayAudio(StepSound);
        text?.FadeTo(0, FadeOutSeconds);
        badge.FadeTo(0, FadeOutSeconds).OnComplete(() =>
        {
            badge.Node.SetActive(false);
            Opacity(badge, 1);
            Opacity(text, 1);
        });
    }

    void FadeIn(int step)
    {
        if (IsDestroyed || Badge(step) is not var (badge, text)) return;
        Opacity(badge, 0);
        Opacity(text, 0);
        badge.Node.SetActive(true);
        badge.FadeTo(1, FadeInSeconds);
        text?.FadeTo(1, FadeInSeconds);
    }

    static void Opacity(Graphic? graphic, float opacity)
    {
        if (graphic is not null) graphic.Color = graphic.Color.WithOpacity(opacity);
    }

    (Picture Badge, Label? Text)? Badge(int step)
    {
        if (step < 0 || step >= CurrentMultObjects.Length || CurrentMultObjects[step].IsDestroyed) return null;
        return (CurrentMultObjects[step], step < CurrentMultTexts.Length ? CurrentMultTexts[step] : null);
    }
}

using System.Collections;
using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Legacy;
using Quillmere.Game.Data.Localization;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>
/// The label that follows a clear: the points won, and for two lines or more a compliment that grows with the
/// number of lines, in its own colours and with its own sound.
/// </summary>
public sealed partial class FloatingEffect : Component
{
    public const string Clip = "ComplimentsAnim";
    public const string OutlineColor = "_OutlineColor";

    /// <summary>What a clear of that many lines says, in which colours, with which sound.</summary>
    public sealed record Compliment(string Term, SKColor Text, SKColor Outline, string Sound);

    static readonly ImmutableArray<Compliment> s_Compliments =
    [
        new("Block.Game.Good!", new(32, 255, 147), new(6, 105, 43), "audio_clear_good"),
        new("Game.Great!", new(0, 240, 255), new(0, 86, 167), "audio_clear_great"),
        new("Game.Amazing!", new(255, 72, 244), new(123, 34, 136), "audio_clear_amazing"),
    ];

    public Node tranScore = null!;
    public Label txtScore = null!;
    public LocalizedText txtEffect = null!;
    public Node rtEffect = null!;
    public Node goEff = null!;
    Sequence? _scoreSeq;
    public ClipPlayer aniNode = null!;
    Routine? _play;

    /// <summary>The compliment of a clear of <paramref name="lines"/> lines; null for a single line.</summary>
    public static Compliment? ComplimentFor(int lines) => lines switch
    {
        < 2 => null,
        <= 4 => s_Compliments[lines - 2],
        _ => s_Compliments[^1] with { Term = "" },
    };

    /// <summary>The label's x kept so that the compliment stays 20 units inside the design width.</summary>
    public static float ClampX(float x, float complimentWidth)
    {
        var limit = Math.Max(0, Globals.DESIGN_WIDTH * 0.5f - complimentWidth * 0.5f - 20);
        return Math.Clamp(x, -limit, limit);
    }

    /// <summary>Shows the label for a clear of <paramref name="lineCount"/> lines worth <paramref name="score"/>.</summary>
    public void PlayEffect(int lineCount, int score, Vector3 pos)
    {
        _play?.Stop();
        _play = this.StartRoutine(Play(lineCount, score, pos));
    }

    /// <summary>The label itself, shown for each clear and hidden after it; this component's node stays up.</summary>
    Node Label => aniNode.Node;

    IEnumerator Play(int lines, int score, Vector3 pos)
    {
        // In a streak the combo label goes first.
        if (GameScene.Instance is { Hits: > 0 }) yield return Wait.Seconds(1);
        // A level game's streak waits a second more.
        if (LevelMode.Scene.LevelGameScene.Instance is { Hits: > 0 }) yield return Wait.Seconds(1);
        var compliment = ComplimentFor(lines);
        goEff.SetActive(lines > 1);
        Label.SetActive(true);
        txtEffect.SetTerm(compliment?.Term ?? "");
        Label.Scale = Vector2.Zero;
        yield return null;

        Label.Position = new Vector2(ClampX(pos.X, rtEffect.Size.X), pos.Y);
        Label.Scale = Vector2.One;
        txtScore.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", score);
        tranScore.SetActive(score > 0);
        if (lines > 1) aniNode.Play(Clip, loop: false);
        _scoreSeq?.Kill();
        txtScore.Node.Scale = new Vector2(0.5f);
        txtScore.Node.Alpha = 0;
        _scoreSeq = Tweens.Sequence(txtScore.Node)
            .Append(txtScore.Node.FadeTo(1, 0.2f))
            .Join(txtScore.Node.ScaleTo(1, 0.3f).SetEase(Ease.OutBack));
        if (compliment is not null && txtEffect.Target is { } text)
            text.Style = text.Style with { Color = compliment.Text, OutlineColor = compliment.Outline };

        yield return Wait.Seconds(0.4f);
        if (compliment is not null) SoundManagerOld.instance.PlaySound(compliment.Sound, false);
        txtScore.Node.FadeTo(0, 0.15f);
        yield return Wait.Seconds(0.15f);
        Label.SetActive(false);
    }

    protected override void OnDestroyed() => _scoreSeq?.Kill();
}

using System.Collections;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Decoration.Home;

/// <summary>
/// The speech bubble of the home's characters: it pops up over the speaker, mirrored to face the right way, shrinks
/// to a line that fits or wraps at <see cref="WrapWidth"/>, and shrinks away after a moment.
/// </summary>
public sealed partial class DecorationBGDialogBubble : Component
{
    public const float WrapWidth = 540;
    const float ShowSeconds = 2.5f;
    /// <summary>How far in from the bubble's side its tail may sit.</summary>
    const float TailInset = 70;

    public Node? scaleRoot { get; set; }
    public Node? bg { get; set; }
    public Node? edge { get; set; }
    public Node? triangleEdge { get; set; }
    public Label? talkText { get; set; }
    public BubbleFit? layoutGroup { get; set; }
    public Node? talkTextRectTrans { get; set; }
    public LocalizedText? talkTextLocalize { get; set; }
    Routine? hideRoutine;

    /// <summary>The scale the bubble grows to: mirrored when it faces right.</summary>
    Vector2 facing = Vector2.One;

    public void ShowTalk(IdleDialogueData row, Node anchor, bool dialogFaceLeft, bool useTriangleEdge)
    {
        if (!string.IsNullOrEmpty(row.SoundEffect)) GameManager.Sound?.PlayAudio(row.SoundEffect);
        ShowTalk(row.Dialogue, anchor, dialogFaceLeft, useTriangleEdge);
    }

    public void ShowTalk(string term, Node anchor, bool dialogFaceLeft, bool useTriangleEdge)
    {
        hideRoutine?.Stop();
        hideRoutine = null;
        if (scaleRoot is null) return;
        scaleRoot.KillTweens();
        Node.SetActive(true);
        facing = dialogFaceLeft ? Vector2.One : new Vector2(-1, 1);
        scaleRoot.Scale = Vector2.Zero;
        scaleRoot.ScaleTo(facing, 0.5f).SetEase(Ease.OutBack);
        talkTextRectTrans ??= talkText?.Node;
        talkTextLocalize ??= talkTextRectTrans?.GetComponent<LocalizedText>();
        if (talkTextRectTrans is not null)
        {
            // Mirrored with the bubble and once more on its own, the text reads the right way round.
            talkTextRectTrans.Scale = facing;
            talkTextRectTrans.Size = new(WrapWidth, talkTextRectTrans.Size.Y);
        }
        if (layoutGroup is not null) layoutGroup.ControlsWidth = false;
        talkTextLocalize?.SetTerm(term);
        if (layoutGroup is not null && talkText is { PreferredSize: { } preferred } && preferred.X <= WrapWidth)
            layoutGroup.ControlsWidth = true;
        Node.WorldPosition = anchor.WorldPosition;
        // The bubble leans towards the middle of the view while its tail points at the speaker, but never so far
        // that the tail leaves its bottom edge.
        if (bg is not null)
        {
            layoutGroup?.Apply();
            var reach = MathF.Max(0, bg.Size.X / 2 - TailInset);
            var towardsMiddle = Math.Clamp(-Node.Position.X, -reach, reach);
            bg.Position = new(dialogFaceLeft ? towardsMiddle : -towardsMiddle, bg.Position.Y);
        }
        edge?.SetActive(!useTriangleEdge);
        triangleEdge?.SetActive(useTriangleEdge);
        hideRoutine = this.StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        scaleRoot?.ScaleTo(Vector2.Zero, 0.4f);
    }

    /// <summary>Shrinks the bubble away; it stays active.</summary>
    public void HideTalkPanel()
    {
        hideRoutine?.Stop();
        hideRoutine = null;
        scaleRoot?.ScaleTo(Vector2.Zero, 0.4f);
    }

    public void Hide()
    {
        hideRoutine?.Stop();
        hideRoutine = null;
        Node.SetActive(false);
    }
}

/// <summary>
/// Sizes a bubble's background around its text: the text keeps the width it was given, or takes the width of its
/// one line when <see cref="ControlsWidth"/> is set; the height follows the lines.
/// </summary>
public sealed class BubbleFit(Label text, Vector2 padding) : LayoutRule
{
    bool controls;

    public bool ControlsWidth
    {
        get => controls;
        set { controls = value; Runtime.Invalidate(); }
    }

    public override void Apply()
    {
        var node = text.Node;
        var width = controls && text.PreferredSize is { } preferred ? MathF.Min(preferred.X, node.Size.X) : node.Size.X;
        if (controls) width = MathF.Min(width, DecorationBGDialogBubble.WrapWidth);
        var height = text.HeightAt(width);
        node.Size = new(width, height);
        Node.Size = new(width + padding.X * 2, height + padding.Y * 2);
        node.Position = Vector2.Zero;
    }
}

using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// The bubble over a silenced item: the see-through bubble itself, the countdown to its burst along its lower rim
/// and, beside the countdown, the advert badge that offers to pop it.
/// </summary>
public static class BubbleTemplate
{
    /// <summary>The template's address, as the attachment table names the bubble.</summary>
    public const string Template = "Bubble_Attachment";

    public static Node Create()
    {
        var root = new Node(Template) { Size = new(176), BlocksInput = false };
        var canvas = new Node("Canvas") { Size = new(176), BlocksInput = false };
        var bubble = Kit.Picture($"{MergeTemplates.Atlas}[Bubble]", new(176), "Bubble");
        bubble.GetComponent<Picture>()!.HitTarget = false;
        canvas.Add(bubble);
        var time = Kit.PlainText("04:59", Styles.OnColor(Tone.Blue, 32) with { OutlineWidth = 5 }, new(150, 56), "TimeText");
        time.Position = new(0, -66);
        canvas.Add(time);
        var badge = Kit.Picture($"{MergeTemplates.Atlas}[Prop_Ad]", new(50), "AdsTip");
        badge.GetComponent<Picture>()!.HitTarget = false;
        badge.Position = new(-50, -66);
        badge.SetActive(false);
        canvas.Add(badge);
        root.Add(canvas);
        root.With(new BubbleAttachment { m_Canvas = canvas, m_AdsTip = badge, m_TimeText = time.GetComponent<Label>() });
        return root;
    }
}

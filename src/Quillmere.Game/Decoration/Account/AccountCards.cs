using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

/// <summary>What the account dialogs share: a dimmed form around a kit popup, its picture, message and buttons.</summary>
static class AccountCards
{
    public static readonly Vector2 WideButton = new(560, 170);
    public static readonly Vector2 HalfButton = new(340, 170);

    /// <summary>
    /// The form node with the veil and the card, titled by <paramref name="titleTerm"/>; the card's corner cross
    /// is "Close_Btn" and sounds as a closing.
    /// </summary>
    public static (Node Form, Node Card, DelayButton Close) Dialog(string name, string titleTerm, Vector2 size,
        params Node[] content)
    {
        var form = new Node(name).Fill();
        form.Add(Kit.Dim());
        var card = Kit.Popup<DelayButton>(titleTerm, size, content);
        form.Add(card);
        var close = card.Find("Close_Btn")!.GetComponent<DelayButton>()!;
        close.SoundType = SoundType.SFX_UI_close;
        return (form, card, close);
    }

    public static Node Message(string term, float height = 200)
        => Kit.Text(term, Styles.Body, new(760, height), "Message");

    public static Node Picture(string name, float size = 220) => Kit.Picture($"Account[{name}]", new(size), name);

    /// <summary>A kit button that clicks when pressed, with its press component.</summary>
    public static (Node Node, DelayButton Button) Button(string term, Tone tone, string name, Vector2? size = null,
        float textSize = 72)
    {
        var node = Kit.Button<DelayButton>(term, tone, size ?? WideButton, name, textSize);
        var button = node.GetComponent<DelayButton>()!;
        button.SoundType = SoundType.SFX_Click;
        return (node, button);
    }

    /// <summary>Two buttons side by side.</summary>
    public static Node Row(string name, params Node[] buttons)
    {
        var row = new Node(name) { Size = new(760, 184) }.With(Stack.Row(40));
        foreach (var button in buttons) row.Add(button);
        return row;
    }
}

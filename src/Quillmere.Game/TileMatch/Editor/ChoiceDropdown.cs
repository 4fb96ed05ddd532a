using Quillmere.Game.UI.Look;

namespace Quillmere.Game.TileMatch.Editor;

/// <summary>
/// A box showing one of a few options; a tap lays the options out under it, and a tap on one chooses it.
/// </summary>
public sealed class ChoiceDropdown : Component
{
    readonly List<Action<int>> listeners = [];
    Node? list;
    int value;

    public List<string> Options = [];

    /// <summary>The label showing the chosen option.</summary>
    public Label? Caption;

    /// <summary>The chosen option's index; setting it shows it without telling the listeners.</summary>
    public int Value
    {
        get => value;
        set
        {
            this.value = value;
            if (Caption is not null) Caption.Text = value >= 0 && value < Options.Count ? Options[value] : "";
        }
    }

    /// <summary>Replaces every listener of a choice with one.</summary>
    public void SetListener(Action<int>? listener)
    {
        listeners.Clear();
        if (listener is not null) listeners.Add(listener);
    }

    protected override void OnStart()
    {
        if (Node.GetComponent<Button>() is { } button) button.Clicked += Toggle;
    }

    void Toggle()
    {
        if (list is { IsDestroyed: false })
        {
            list.Destroy();
            list = null;
            return;
        }
        list = new Node("Options") { Size = new(Node.Size.X, Options.Count * Node.Size.Y) };
        list.Position = new(0, -(Node.Size.Y + list.Size.Y) / 2);
        for (var i = 0; i < Options.Count; i++)
        {
            var index = i;
            var option = Kit.PlainButton(Options[i], index == value ? Tone.Green : Tone.Blue, Node.Size, Options[i]);
            option.Position = new(0, list.Size.Y / 2 - Node.Size.Y * (i + 0.5f));
            option.GetComponent<Button>()!.Clicked += () => Choose(index);
            list.Add(option);
        }
        Node.Add(list);
    }

    void Choose(int index)
    {
        list?.Destroy();
        list = null;
        Value = index;
        foreach (var listener in listeners.ToList()) listener(index);
    }
}

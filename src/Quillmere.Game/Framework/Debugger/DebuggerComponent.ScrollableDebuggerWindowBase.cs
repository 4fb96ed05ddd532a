using System.Globalization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Framework.Debugger;

public sealed partial class DebuggerComponent
{
    /// <summary>
    /// A page of headings, items and buttons in a scrolled column. A window states its page in
    /// <see cref="OnDrawScrollableWindow"/> each time it is drawn; the page keeps the nodes of the last drawing and
    /// only changes the texts that changed, so a value that moves (the process queue's count) is shown as it moves.
    /// </summary>
    internal abstract class ScrollableDebuggerWindowBase : IDebuggerWindow, IPageWindow
    {
        /// <summary>The width of an item's title, in console units.</summary>
        protected const float TitleWidth = 240;
        const float LineHeight = 56, ButtonHeight = 76;

        Node? m_Column;
        int m_Drawn;

        public Node? Page { get; set; }

        public virtual void Initialize(params object[] args) { }

        public virtual void Shutdown() { }

        public virtual void OnEnter() { }

        public virtual void OnLeave() { }

        public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

        public void OnDraw()
        {
            if (Page is null) return;
            if (m_Column is null)
            {
                m_Column = new Node("Column").With(new Stack { Vertical = true, StretchAcross = true, Spacing = 8 });
                m_Column.AnchorMin = new(0, 1);
                m_Column.AnchorMax = new(1, 1);
                m_Column.Pivot = new(0.5f, 1);
                m_Column.Size = new(0, 100);
                m_Column.AddComponent(new SizeFit { Width = false });
                var view = new Node("Scroll").Fill();
                view.Add(m_Column);
                view.AddComponent(new ScrollView { Content = m_Column });
                Page.Add(view);
            }
            m_Drawn = 0;
            OnDrawScrollableWindow();
            for (var i = m_Drawn; i < m_Column.ChildCount; i++) m_Column.GetChild(i).SetActive(false);
        }

        /// <summary>States the page: its headings, items and buttons, top to bottom.</summary>
        protected abstract void OnDrawScrollableWindow();

        /// <summary>A heading across the page.</summary>
        protected void DrawTitle(string title)
        {
            var slot = Next("Title", () =>
            {
                var node = new Node("Title") { Size = new(100, LineHeight + 8) };
                var label = new Label("", TextStyle with { Size = 40 }) { Wrap = false, ShrinkToFit = true };
                node.With(label);
                return (node, label, null);
            });
            slot.First.Text = title;
        }

        /// <summary>A title and its content; a tap on the content copies it.</summary>
        protected void DrawItem(string title, string content)
        {
            var slot = Next("Item", () =>
            {
                var node = new Node("Item") { Size = new(100, LineHeight) };
                var titleLabel = new Label("", TextStyle) { Wrap = false, ShrinkToFit = true };
                var titleNode = new Node("ItemTitle").With(titleLabel);
                titleNode.AnchorMin = Vector2.Zero;
                titleNode.AnchorMax = new(0, 1);
                titleNode.Pivot = new(0, 0.5f);
                titleNode.Size = new(TitleWidth * GuiUnit, 0);
                var contentNode = new Node("Content").With(new Box
                {
                    Color = Palette.Base(Tone.Blue).WithOpacity(0.2f),
                    CornerRadius = 10,
                    HitTarget = true,
                });
                contentNode.Fill(left: TitleWidth * GuiUnit);
                var contentLabel = new Label("", TextStyle);
                contentNode.Add(new Node("Text").With(contentLabel).Fill(left: 12, right: 12));
                contentNode.AddComponent(new Button { PressScale = 0.97f });
                node.Add(titleNode).Add(contentNode);
                return (node, titleLabel, contentLabel);
            });
            slot.First.Text = title;
            slot.Click = () => CopyToClipboard(content);
            if (slot.Second!.Text == content) return;
            // A long value, as the machine's name, wraps onto more lines and the item grows to hold them.
            slot.Second.Text = content;
            var width = Page!.RectSize.X - TitleWidth * GuiUnit - 24;
            var item = slot.Second.Node.Parent!.Parent!;
            item.Size = item.Size with { Y = Math.Max(LineHeight, slot.Second.HeightAt(width) + 8) };
        }

        /// <summary>A button across the page that runs an operation.</summary>
        protected void DrawButton(string text, Action clicked, Tone tone = Tone.Blue)
        {
            var slot = Next("Button" + tone, () =>
            {
                var node = new Node("Operation") { Size = new(100, ButtonHeight) };
                var button = Kit.PlainButton("", tone, new(560, ButtonHeight), "Operation_Btn");
                node.Add(button);
                return (node, button.Find("Label")!.GetComponent<Label>()!, null);
            });
            slot.First.Text = text;
            slot.Click = clicked;
        }

        /// <summary>The node drawn at the current place on the page, reused when it is of the same kind.</summary>
        Slot Next(string kind, Func<(Node Node, Label First, Label? Second)> build)
        {
            var column = m_Column!;
            var index = m_Drawn++;
            if (index < column.ChildCount && column.GetChild(index).Tag is Slot { Kind: var shown } reused
                && shown == kind)
            {
                column.GetChild(index).SetActive(true);
                return reused;
            }
            // A page that changed its shape from here on is drawn afresh from here on.
            while (column.ChildCount > index) column.GetChild(column.ChildCount - 1).Destroy();
            var (node, first, second) = build();
            var slot = new Slot(kind, first, second);
            node.Tag = slot;
            foreach (var button in node.GetComponentsInChildren<Button>())
                button.Clicked += () => slot.Click?.Invoke();
            column.Add(node);
            return slot;
        }

        sealed class Slot(string kind, Label first, Label? second)
        {
            public string Kind { get; } = kind;
            public Label First { get; } = first;
            public Label? Second { get; } = second;
            public Action? Click { get; set; }
        }

        /// <summary>A count of bytes in the largest unit that keeps it at 1 or more, to two places.</summary>
        internal static string GetByteLengthString(long byteLength)
        {
            if (byteLength < 1024L) return string.Format(CultureInfo.InvariantCulture, "{0} Bytes", byteLength);
            string[] units = ["KB", "MB", "GB", "TB", "PB", "EB"];
            var value = (double)byteLength;
            var unit = -1;
            while (unit < units.Length - 1 && value >= 1024)
            {
                value /= 1024;
                unit++;
            }
            return string.Format(CultureInfo.InvariantCulture, "{0:F2} " + units[unit], value);
        }
    }
}

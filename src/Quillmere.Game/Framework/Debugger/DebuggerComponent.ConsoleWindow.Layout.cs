/*
 * Draws the log console's page: two rows of controls, a scrolled list of messages and a panel for
 * the selected one. OnDraw builds the nodes once, on the first draw that has a page, and refreshes
 * them only when the version counter has moved. Switches and line taps set properties that raise
 * that counter, so their effect appears at the next draw. Line nodes are reused, and a line finds
 * its message by its position in m_ShownNodes.
 */
using System.Globalization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Framework.Debugger;

public sealed partial class DebuggerComponent
{
    internal sealed partial class ConsoleWindow
    {
        /// <summary>
        /// A row of three slots is 3 * 306 + 2 * 14 = 946 wide, which the page must offer for the
        /// third to fit.
        /// </summary>
        const float RowHeight = 80, LineHeight = 46, DetailHeight = 380, Gap = 14, SlotWidth = 306;

        /// <summary>
        /// Null until Build has run, which is how OnDraw knows to build; the node and label fields
        /// below are set by the same call.
        /// </summary>
        ScrollView? m_List;
        Node m_Lines = null!, m_Detail = null!;
        Label m_DetailLabel = null!, m_InfoLabel = null!, m_WarningLabel = null!, m_ErrorLabel = null!,
            m_FatalLabel = null!;
        /// <summary>
        /// The messages as last drawn: entry i is shown by child i of m_Lines. Refresh alone
        /// refills it, and a tapped line looks its message up here.
        /// </summary>
        readonly List<LogNode> m_ShownNodes = [];

        public void OnDraw()
        {
            if (Page is null) return;
            if (m_List is null) Build(Page);
            int version;
            lock (m_Gate) version = m_Version;
            // The drawn version starts at -1 and the counter at 0, so the first draw always
            // refreshes and fills in the captions that Build left empty.
            if (version != m_DrawnVersion)
            {
                // Takes the copy read under the lock, before refreshing. A message that arrives
                // during Refresh raises the counter past this copy, so the next draw refreshes
                // again and does not miss it.
                m_DrawnVersion = version;
                Refresh();
            }
            // The list stays on its newest line while the scroll is locked, unless the finger holds it.
            if (m_LockScroll && !m_List!.IsDragging && m_Lines.RectSize.Y > m_List.Node.RectSize.Y
                && m_List.VerticalPosition > 0.001f)
                m_List.NormalizedPosition = Vector2.Zero;
        }

        /// <summary>
        /// Runs once per window. Each switch starts from its field, so a filter set before the page
        /// existed is shown as it stands.
        /// </summary>
        void Build(Node page)
        {
            // Three to a row, so that a count of a hundred still fits beside its switch.
            var top = Row("Controls", 0);
            var clear = Kit.PlainButton("Clear All", Tone.Orange, new(220, 72), "ClearAll_Btn");
            clear.GetComponent<Button>()!.Clicked += Clear;
            // The button is narrower than a slot (220 against 306), so it sits at the left of a
            // full-sized one to keep the columns in line with the row below.
            var clearSlot = new Node("ClearAll") { Size = new(SlotWidth, RowHeight) };
            clear.Anchor = new(0, 0.5f);
            clear.Pivot = new(0, 0.5f);
            clearSlot.Add(clear);
            top.Add(clearSlot)
                .Add(Switch("LockScroll", "Lock Scroll", m_LockScroll, on => LockScroll = on, out _))
                .Add(Switch("Info", "", m_InfoFilter, on => InfoFilter = on, out m_InfoLabel));
            var filters = Row("Filters", RowHeight + Gap);
            filters.Add(Switch("Warning", "", m_WarningFilter, on => WarningFilter = on, out m_WarningLabel))
                .Add(Switch("Error", "", m_ErrorFilter, on => ErrorFilter = on, out m_ErrorLabel))
                .Add(Switch("Fatal", "", m_FatalFilter, on => FatalFilter = on, out m_FatalLabel));

            // Leaves 2 * (80 + 14) = 188 free above for the two rows of controls and 380 + 14 =
            // 394 below for the detail panel.
            var list = Well("List").Fill(bottom: DetailHeight + Gap, top: 2 * (RowHeight + Gap));
            m_Lines = Content("Lines");
            list.Add(m_Lines);
            m_List = list.AddComponent(new ScrollView { Content = m_Lines });

            m_Detail = Well("Selected");
            m_Detail.AnchorMin = Vector2.Zero;
            m_Detail.AnchorMax = new(1, 0);
            m_Detail.Pivot = new(0.5f, 0);
            m_Detail.Size = new(0, DetailHeight);
            var detailContent = Content("Text");
            m_DetailLabel = new Label("", TextStyle);
            var text = new Node("Message").With(m_DetailLabel);
            text.Size = new(100, LineHeight);
            var copy = text.AddComponent<Button>();
            copy.PressScale = 1;
            copy.Clicked += () =>
            {
                // Reads the selection at the moment of the tap, so the one handler serves
                // whichever message is shown.
                if (m_SelectedNode is { } node) CopyToClipboard(GetCopyString(node));
            };
            m_DetailLabel.HitTarget = true;
            detailContent.Add(text);
            m_Detail.Add(detailContent);
            m_Detail.AddComponent(new ScrollView { Content = detailContent });
            page.Add(top).Add(filters).Add(list).Add(m_Detail);
        }

        /// <summary>
        /// Counts come from the whole queue and lines from the filtered messages, so switching a
        /// filter off hides lines but leaves its count unchanged.
        /// </summary>
        void Refresh()
        {
            m_InfoLabel.Text = string.Format(CultureInfo.InvariantCulture, "Info({0})", InfoCount);
            m_WarningLabel.Text = string.Format(CultureInfo.InvariantCulture, "Warning({0})", WarningCount);
            m_ErrorLabel.Text = string.Format(CultureInfo.InvariantCulture, "Error({0})", ErrorCount);
            m_FatalLabel.Text = string.Format(CultureInfo.InvariantCulture, "Fatal({0})", FatalCount);

            m_ShownNodes.Clear();
            m_ShownNodes.AddRange(GetShownNodes());
            for (var i = 0; i < m_ShownNodes.Count; i++)
            {
                // Reuses the line at this position or appends a new one. With 3 line nodes and 5
                // messages, the last two are created; the queue's limit of 100 messages also
                // bounds the nodes.
                var line = i < m_Lines.ChildCount ? m_Lines.GetChild(i) : NewLine(i);
                line.SetActive(true);
                line.GetChild(0).GetComponent<Label>()!.Text = GetLogString(m_ShownNodes[i]);
                line.GetComponent<Box>()!.Color = m_ShownNodes[i] == m_SelectedNode
                    ? Palette.Base(Tone.Blue).WithOpacity(0.45f)
                    : SKColors.Transparent;
            }
            // Surplus lines are hidden and kept, not removed, so a line's sibling index goes on
            // matching its index in m_ShownNodes.
            for (var i = m_ShownNodes.Count; i < m_Lines.ChildCount; i++) m_Lines.GetChild(i).SetActive(false);

            m_Detail.SetActive(m_SelectedNode is not null);
            // The selection is held apart from the queue, so a message that a filter hides or
            // newer ones push out stays readable here until another is picked or the log is
            // cleared.
            m_DetailLabel.Text = m_SelectedNode is { } selected ? GetSelectedString(selected) : "";
            var width = m_Detail.RectSize.X - 2 * Gap;
            // The label takes the height of its wrapped text at this width, so a long stack can be
            // scrolled to its end; a short one still gets a full line of 46.
            m_DetailLabel.Node.Size = new(width, Math.Max(LineHeight, m_DetailLabel.HeightAt(width)));
        }

        /// <summary>
        /// Refresh calls this with the index equal to the present child count, so the appended line
        /// lands at that position.
        /// </summary>
        Node NewLine(int index)
        {
            var line = new Node($"Line{index}").With(new Box { HitTarget = true });
            line.Size = new(100, LineHeight);
            line.Add(new Node("Text").With(new Label("", TextStyle) { Wrap = false, ShrinkToFit = true })
                .Fill(left: 10, right: 10));
            var button = line.AddComponent<Button>();
            button.PressScale = 1;
            button.Clicked += () =>
            {
                // Looks the message up by position when tapped, because the node shows other
                // messages as the list moves on. The bound covers a line that lies past the end of
                // the list.
                if (line.SiblingIndex < m_ShownNodes.Count) SelectedNode = m_ShownNodes[line.SiblingIndex];
            };
            m_Lines.Add(line);
            return line;
        }

        static Node Row(string name, float top)
        {
            var row = new Node(name).With(new Stack { Spacing = Gap, Along = Align.Start });
            row.AnchorMin = new(0, 1);
            row.AnchorMax = new(1, 1);
            row.Pivot = new(0.5f, 1);
            // Positions run upwards from the top anchor, so a distance down is negated: the second
            // row, at 80 + 14, stands at -94.
            row.Position = new(0, -top);
            row.Size = new(0, RowHeight);
            return row;
        }

        /// <summary>A kit switch at half size with its caption to the right.</summary>
        static Node Switch(string name, string caption, bool on, Action<bool> changed, out Label label)
        {
            var node = new Node(name + "_Filter").With(Stack.Row(8));
            node.Size = new(SlotWidth, RowHeight);
            var toggle = Kit.Switch(on, name + "_Switch");
            toggle.Scale = new(0.55f);
            toggle.GetComponent<Toggle>()!.Changed += changed;
            // Gives the row a fixed 88 by 50 for the toggle, which is drawn scaled down.
            var holder = new Node("Holder") { Size = new(88, 50) };
            holder.Add(toggle);
            label = new Label(caption, TextStyle) { Wrap = false, ShrinkToFit = true };
            var text = new Node("Caption").With(label);
            // The caption gets what is left of the slot: 306 less 88 for the holder and 8 for the
            // spacing, so 210.
            text.Size = new(SlotWidth - 96, RowHeight);
            return node.Add(holder).Add(text);
        }

        static Node Well(string name)
            => new Node(name).With(new Box
            {
                Color = Palette.Dark(Tone.Blue).WithOpacity(0.35f),
                CornerRadius = 12,
                HitTarget = true,
            });

        /// <summary>The scrolled column of a well: as wide as the well, as tall as its lines.</summary>
        static Node Content(string name)
        {
            var content = new Node(name).With(new Stack { Vertical = true, StretchAcross = true, Padding = 12 });
            content.AnchorMin = new(0, 1);
            content.AnchorMax = new(1, 1);
            content.Pivot = new(0.5f, 1);
            // The height is only a start, as SizeFit then sets it from the lines; the width
            // follows the anchors. The pivot at the top makes the column grow downwards.
            content.Size = new(0, 100);
            content.AddComponent(new SizeFit { Width = false });
            return content;
        }
    }
}

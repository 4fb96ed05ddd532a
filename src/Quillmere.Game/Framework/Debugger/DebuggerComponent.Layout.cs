/*
 * Lays the debug console over the game as one of two windows: a small one with the frame rate, or
 * a full one with tabs and the selected page. BuildOverlay creates the nodes, and Draw brings them
 * in line with the fields. Taps and drags change only those fields or a group's selected index, so
 * the next Draw shows their effect. Window rectangles are in console units with y down from the
 * top left; GuiUnit turns them into node sizes and positions, where y runs up.
 */
using System.Globalization;
using Quillmere.Engine.Input;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Framework.Debugger;

public sealed partial class DebuggerComponent
{
    /// <summary>
    /// In console units, so each is multiplied by GuiUnit where it reaches a node.
    /// </summary>
    const float TitleHeight = 25, TabHeight = 36, Margin = 10;
    const int OverlayOrder = 10000;

    /// <summary>The console's text on its dark panels.</summary>
    internal static readonly TextStyle TextStyle = Styles.Caption with { Bold = false, Align = TextAlign.Left };

    Node? m_Overlay;
    Node m_Scaler = null!, m_IconWindow = null!, m_FullWindow = null!, m_Tabs = null!, m_SubTabs = null!;
    Node? m_PageArea;
    Label m_FpsLabel = null!;
    /// <summary>
    /// What each tab row was last built from. RefreshTabs compares against these to leave an
    /// unchanged row alone; null forces a build.
    /// </summary>
    string[]? m_TabNames, m_SubTabNames;
    int m_TabSelected = -1, m_SubTabSelected = -1;

    void BuildOverlay()
    {
        m_Overlay = new Node("DebuggerOverlay") { SortingOrder = OverlayOrder, Size = Runtime.Options.DesignSize };
        m_Overlay.SetActive(false);
        m_Scaler = new Node("Scale").Fill();
        // The pivot is the top left corner, where the window rectangles are measured from, so a
        // change of scale leaves that corner in place.
        m_Scaler.Pivot = new(0, 1);
        m_Overlay.Add(m_Scaler);

        m_IconWindow = Panel("Debugger_Icon");
        m_IconWindow.Add(TitleStrip("<b>DEBUGGER</b>", delta => m_IconRect = Moved(m_IconRect, delta)));
        var fps = Kit.PlainButton("", Tone.Blue, new Vector2(100, 40) * GuiUnit, "Fps_Btn");
        // Lowered by half the title's height, 12.5 units, to centre the button in the space under
        // the strip.
        fps.Position = new(0, -TitleHeight * GuiUnit / 2);
        fps.GetComponent<Button>()!.Clicked += () => m_ShowFullWindow = true;
        m_FpsLabel = fps.Find("Label")!.GetComponent<Label>()!;
        m_IconWindow.Add(fps);

        m_FullWindow = Panel("Debugger_Window");
        m_FullWindow.Add(TitleStrip("<b>FRAMEWORK DEBUGGER</b>", delta => m_WindowRect = Moved(m_WindowRect, delta)));
        m_Tabs = TabRow("Tabs", TitleHeight + Margin);
        m_SubTabs = TabRow("SubTabs", TitleHeight + TabHeight + 2 * Margin);
        m_PageArea = new Node("Pages");
        m_FullWindow.Add(m_Tabs).Add(m_SubTabs).Add(m_PageArea);

        m_Scaler.Add(m_IconWindow).Add(m_FullWindow);
        Node.Add(m_Overlay);
    }

    /// <summary>Brings the shown window up to date: the frame rate, or the tabs and the selected page.</summary>
    void Draw()
    {
        if (m_Overlay is null) return;
        // The console covers the screen wherever its own node stands.
        m_Overlay.Position = Node.ToLocal(Vector2.Zero) - Node.LocalRect.Center;
        m_Scaler.Scale = new(m_WindowScale);
        m_IconWindow.SetActive(!m_ShowFullWindow);
        m_FullWindow.SetActive(m_ShowFullWindow);
        if (!m_ShowFullWindow)
        {
            Place(m_IconWindow, m_IconRect);
            m_FpsLabel.Text = FpsText(m_FpsCounter.CurrentFps);
            return;
        }
        Place(m_FullWindow, m_WindowRect);
        var root = m_DebuggerManager.DebuggerWindowRoot;
        RefreshTabs(m_Tabs, root, ref m_TabNames, ref m_TabSelected, withClose: true);
        // A selected window that is itself a group gets the second row of tabs; any other window
        // leaves that row hidden.
        var group = root.SelectedWindow as DebuggerManager.DebuggerWindowGroup;
        m_SubTabs.SetActive(group is not null);
        if (group is not null) RefreshTabs(m_SubTabs, group, ref m_SubTabNames, ref m_SubTabSelected, false);
        else m_SubTabNames = null;
        // The page starts below the tabs: at 25 + 36 + 20 = 81 units with one row, or 25 + 72 + 30
        // = 127 with two.
        var top = (group is null ? TitleHeight + TabHeight + 2 * Margin : TitleHeight + 2 * TabHeight + 3 * Margin);
        m_PageArea!.Fill(left: Margin * GuiUnit, bottom: Margin * GuiUnit, right: Margin * GuiUnit,
            top: top * GuiUnit);

        // Follows the selection down through nested groups to a window that is not a group, or to
        // null where a group has none selected.
        var shown = root.SelectedWindow;
        while (shown is DebuggerManager.DebuggerWindowGroup inner) shown = inner.SelectedWindow;
        // Null for a window without a page, in which case the loop below hides all the pages.
        var page = (shown as IPageWindow)?.Page;
        foreach (var child in m_PageArea.Children) child.SetActive(child == page);
        shown?.OnDraw();
    }

    /// <summary>
    /// The four 255 values print as ffffffff, opaque white, and the rate keeps two decimals: 60
    /// reads FPS: 60.00.
    /// </summary>
    internal static string FpsText(float fps) => string.Format(CultureInfo.InvariantCulture,
        "<color=#{0:x2}{1:x2}{2:x2}{3:x2}><b>FPS: {4:F2}</b></color>", 255, 255, 255, 255, fps);

    /// <summary>
    /// Needs the page area from BuildOverlay. The page starts hidden and is shown once Draw finds
    /// its window selected.
    /// </summary>
    Node NewPage(string path)
    {
        var page = new Node(path.Replace('/', '_')).Fill();
        page.SetActive(false);
        m_PageArea!.Add(page);
        return page;
    }

    void RefreshTabs(Node row, DebuggerManager.DebuggerWindowGroup group, ref string[]? shownNames,
        ref int shownSelected, bool withClose)
    {
        var names = group.DebuggerWindowNames;
        // Arrays compare by reference, so the row is kept only while the group hands back the very
        // same array; a new one rebuilds it even with equal names. The index is compared too, as
        // the selected tab has its own colour.
        if (names == shownNames && group.SelectedIndex == shownSelected) return;
        shownNames = names;
        shownSelected = group.SelectedIndex;
        row.DestroyChildren();
        var count = names.Length + (withClose ? 1 : 0);
        if (count == 0) return;
        // Shares the window's width after both margins and a gap of 5 between tabs. For a window
        // 640 wide with 5 tabs: (640 - 20 - 20) / 5 = 120, under the cap of 160.
        var width = (m_WindowRect.Width - 2 * Margin - (count - 1) * Margin / 2) / count;
        var size = new Vector2(Math.Min(width, 160), TabHeight) * GuiUnit;
        for (var i = 0; i < names.Length; i++)
        {
            // The handler needs its own copy: a for loop has a single i, which would stand at
            // names.Length for all the tabs by the time one is tapped.
            var index = i;
            var tone = i == group.SelectedIndex ? Tone.Green : Tone.Blue;
            var tab = Kit.PlainButton(string.Format(CultureInfo.InvariantCulture, "<b>{0}</b>", names[i]), tone,
                size, names[i] + "_Tab");
            // Only sets the index; the row is rebuilt at the next Draw, so the tapped button is
            // not destroyed inside its own handler.
            tab.GetComponent<Button>()!.Clicked += () => group.SelectedIndex = index;
            row.Add(tab);
        }
        if (!withClose) return;
        var close = Kit.PlainButton("<b>Close</b>", Tone.Red, size, "Close_Tab");
        close.GetComponent<Button>()!.Clicked += () => m_ShowFullWindow = false;
        row.Add(close);
    }

    static Node TabRow(string name, float top)
    {
        var row = new Node(name).With(Stack.Row(Margin / 2 * GuiUnit));
        row.Anchor = new(0.5f, 1);
        row.Pivot = new(0.5f, 1);
        row.Position = new(0, -top * GuiUnit);
        // The width is only a start, as SizeFit then sets it from the tabs, and the pivot keeps
        // the row centred.
        row.Size = new(100, TabHeight * GuiUnit);
        row.AddComponent(new SizeFit { Height = false });
        return row;
    }

    static Node Panel(string name)
    {
        var node = new Node(name).With(new Box { Color = Palette.Ink.WithOpacity(0.94f), CornerRadius = 24 });
        node.GetComponent<Box>()!.HitTarget = true; // the panel takes the taps that miss its controls
        node.Anchor = new(0, 1);
        node.Pivot = new(0, 1);
        return node;
    }

    /// <summary>The strip along a window's top that carries its title and drags the window.</summary>
    Node TitleStrip(string title, Action<Vector2> dragged)
    {
        var strip = new Node("Title").With(new Box { Color = Palette.Dark(Tone.Blue), CornerRadius = 24 });
        strip.GetComponent<Box>()!.HitTarget = true;
        strip.AnchorMin = new(0, 1);
        strip.AnchorMax = new(1, 1);
        strip.Pivot = new(0.5f, 1);
        // At most 25 units high, so the strip ends above the tabs, which start at 35.
        strip.Size = new(0, Math.Min(m_DragRect.Height, TitleHeight) * GuiUnit);
        strip.Add(new Node("Label").With(new Label(title, TextStyle with { Align = TextAlign.Centre })
        { Wrap = false, ShrinkToFit = true }).Fill(left: 16, right: 16));
        strip.AddComponent(new DragStrip(dragged));
        return strip;
    }

    /// <summary>Places a window at its rectangle, kept whole on the screen.</summary>
    void Place(Node window, Rect rect)
    {
        // Only the shown copy is clamped. The stored rectangle stays as it was, so a window
        // squeezed by a small screen or a large scale regains its place when there is room.
        var shown = Clamped(rect);
        window.Position = new(shown.X * GuiUnit, -shown.Y * GuiUnit);
        window.Size = new(shown.Width * GuiUnit, shown.Height * GuiUnit);
    }

    Rect Clamped(Rect rect)
    {
        // The scaler enlarges everything inside it, so fewer units fit: a screen of 400 units at
        // scale 2 holds 200.
        var screen = ScreenInUnits / m_WindowScale;
        // Size is limited before position. Otherwise a window larger than the screen would give
        // Math.Clamp an upper bound below 0, and it would throw.
        var width = Math.Min(rect.Width, screen.X);
        var height = Math.Min(rect.Height, screen.Y);
        return new(Math.Clamp(rect.X, 0, screen.X - width), Math.Clamp(rect.Y, 0, screen.Y - height), width, height);
    }

    /// <summary>A window's rectangle after a drag by design pixels (y up), kept on the screen.</summary>
    Rect Moved(Rect rect, Vector2 delta)
    {
        // Starts from the rectangle as shown, so the window follows the finger at once even if the
        // stored one lies partly off the screen.
        var shown = Clamped(rect);
        // Undoes both scalings. If GuiUnit were 3 and the scale 2, a drag of 60 pixels up would be
        // 10 units, taken off Y because rectangles count downwards.
        var step = delta / (GuiUnit * m_WindowScale);
        return Clamped(shown with { X = shown.X + step.X, Y = shown.Y - step.Y });
    }

    /// <summary>Moves a window by the finger's movement on its title strip.</summary>
    sealed class DragStrip(Action<Vector2> dragged) : Component, IDragHandler
    {
        public void OnDragStart(PointerInfo pointer) { }

        public void OnDrag(PointerInfo pointer) => dragged(pointer.Delta);

        public void OnDragEnd(PointerInfo pointer) { }
    }
}

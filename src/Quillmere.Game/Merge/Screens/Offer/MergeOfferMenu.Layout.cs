using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Merge.Screens.Offer;

public sealed partial class MergeOfferMenu
{
    public const string TitleTerm = "Endless.Title";

    /// <summary>The height of one rung in the list, the scroll area's step.</summary>
    public const float ColumnHeight = 420;

    const float ListWidth = 940, ListHeight = 1300;

    /// <summary>
    /// The ladder's card over a dimmed screen: the title ribbon, the event's clock under it, the rungs in a clipped
    /// list below, and over everything a layer for the icons that a claim sends up.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(MergeOfferMenu)).Fill();
        var dim = Kit.Dim();
        form.Add(dim);
        var card = Kit.Popup(TitleTerm, new(1000, 1660));
        form.Add(card);

        var clock = ClockBar.Create("ClockBar", 380);
        clock.Anchor = new(0.5f, 1);
        clock.Position = new(0, -206);
        card.Add(clock);

        var window = new Node("ListWindow")
        {
            Size = new(ListWidth, ListHeight),
            Anchor = new(0.5f, 0),
            Position = new(0, ListHeight / 2 + 64),
            ClipChildren = true,
        };
        var area = ScrollArea.Create(ColumnHeight);
        window.Add(area);
        card.Add(window);

        var effects = new Node("EffectsRoot") { BlocksInput = false }.Fill();
        form.Add(effects);

        var scroll = area.GetComponent<ScrollArea>()!;
        scroll.columnCountDelta = 2;
        scroll.ContentPaddingTop = 10;
        return form.With(new MergeOfferMenu
        {
            cachedTransform = card,
            bgImage = dim.GetComponent<Graphic>(),
            m_ScrollArea = scroll,
            m_EffectsRoot = effects,
            m_CloseButton = card.Find("Close_Btn")!.GetComponent<Button>(),
            m_ClockBar = clock.GetComponent<ClockBar>(),
        });
    }
}

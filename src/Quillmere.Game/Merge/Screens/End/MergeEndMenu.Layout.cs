/*
 * Builds the node tree of the event's closing card and binds its parts to a new MergeEndMenu. The
 * reward well starts without cells: OnInit works out the rewards, then makes the cells under the
 * slot root and picks which of the two texts shows.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Merge.Screens.End;

public sealed partial class MergeEndMenu
{
    public const string TitleTerm = "Merge.End.Title";
    public const string RewardsTerm = "Merge.End.Rewards";
    public const string NothingTerm = "Merge.End.Nothing";

    public static Node Create()
    {
        var form = MergeEndLook.Form(nameof(MergeEndMenu), out var mask);
        var top = MergeEndLook.Tip(RewardsTerm, new(760, 150), "TopDescribeText");
        // Room for two rows of four cells.
        var well = Kit.Well(new(780, 400), "RewardWell");
        // Cells are placed around this node's origin by CellPosition, so it needs no size: eight
        // rewards give rows at y 85 and -85.
        var slots = new Node("SlotRoot") { Size = Vector2.Zero };
        var nothing = MergeEndLook.Tip(NothingTerm, new(680, 240), "AreaDescribeText");
        // Hidden until OnInit finds no rewards to show.
        nothing.SetActive(false);
        well.Add(slots).Add(nothing);
        var ok = Kit.Button("Common.OK", Tone.Green, new(520, 184), "OkButton");
        var card = Kit.Popup(TitleTerm, new(900, 1100), top, well, ok);
        form.Add(card);
        return form.With(new MergeEndMenu
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            m_CloseButton = card.Find("Close_Btn")!.GetComponent<Button>(),
            m_OkButton = ok.GetComponent<Button>(),
            m_SlotRoot = slots,
            m_TopDescribeText = top,
            m_AreaDescribeText = nothing,
        });
    }
}

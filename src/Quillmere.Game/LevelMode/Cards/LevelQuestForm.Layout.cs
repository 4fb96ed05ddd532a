/*
 * Builds the goal card shown at the start of a level, with an empty row that StartAni fills and
 * the closing clip that FlyQuest plays.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.LevelMode.Cards;

public sealed partial class LevelQuestForm
{
    public static Node Create()
    {
        var form = new Node(nameof(LevelQuestForm)).Fill();
        form.Add(Kit.Dim());

        var row = new Node("Goal") { Size = new(760, QuestItem.Size) }.With(Stack.Row(16));
        var well = Kit.Well(new(780, 250), "ItemBg");
        var holder = new Node("Goals") { Size = new(780, 250) };
        // The well and the row are siblings, so OnInit can hide the well for a lone score goal
        // while the goal itself stays visible.
        holder.Add(well).Add(row);

        var card = Kit.Popup("Quillmere.Goals", new(900, 560), holder);
        card.Find("Close_Btn")!.Destroy();
        form.Add(card);

        // The card swells to 1.05 at 0.1 s, then shrinks to 0 by 0.3 s as it fades. DelayClose
        // waits the same CloseSeconds, so the two must stay equal.
        var player = card.AddComponent(new ClipPlayer(Clip.Build(CloseClip, CloseSeconds)
            .Scale("", (0, 1), (0.1f, 1.05f), (CloseSeconds, 0, Ease.InBack))
            .Alpha("", (0, 1), (CloseSeconds, 0))
            .Done()));
        var frame = card.GetComponent<Picture>()!;
        return form.With(new LevelQuestForm
        {
            UIType = UIFormType.PopupUI,
            goal = row,
            ItemBg = well,
            m_ani = player,
            BgImage = frame,
            BgSprites = LevelCardLook.LoadFrames(),
            smallImage = card.Find("Ribbon")!.GetComponent<Picture>(),
            smallBgSprites = LevelCardLook.LoadRibbons(),
        });
    }
}

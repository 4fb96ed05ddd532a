/*
 * Builds the card shown before an attempt at a level: goals, rewards and a play button in a popup,
 * with a life counter beside it. The goal and reward slots are made once, in fixed numbers, and
 * kept in lists on the form. On each opening OnInit hides them all, then shows and fills as many
 * as the level needs.
 */
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.LevelMode.Cards;

public sealed partial class LevelRetryForm
{
    /// <summary>The most goals a level has.</summary>
    public const int GoalSlots = 4;

    public static Node Create()
    {
        var form = new Node(nameof(LevelRetryForm)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);

        var goals = LevelCards.Section("Quillmere.Goals", "Goals", new(780, 300), out var goalRow);
        var quests = new List<QuestItem>();
        // A level with two goals fills Quest0 and Quest1 and leaves the other two hidden;
        // ShowGoals drops goals beyond the last slot.
        for (var i = 0; i < GoalSlots; i++)
        {
            var item = QuestItem.Create($"Quest{i}");
            goalRow.Add(item);
            quests.Add(item.GetComponent<QuestItem>()!);
        }

        var rewards = LevelCards.Section("Quillmere.Rewards", "Rewards", new(780, 300), out var rewardRow);
        var slots = new List<LevelPropItemSlot>();
        // One slot each for the coins and the star of ShowRewards, which shows no more rewards
        // than there are slots.
        for (var i = 0; i < 2; i++)
        {
            var slot = LevelPropItemSlot.Create($"Reward{i}");
            rewardRow.Add(slot);
            slots.Add(slot.GetComponent<LevelPropItemSlot>()!);
        }

        var play = Kit.Button<DelayButton>("Common.Play", Tone.Green, new(560, 184), "Play_Btn");
        // OnInit puts the level number in place of {0}.
        var card = Kit.Popup<DelayButton>("Common.Level {0}", new(900, 1180), goals, rewards, play);
        form.Add(card);

        // Lives bought while the card is open land here; it stays hidden until then.
        var lifeBar = Map.Hud.LifeBarManager.Create();
        lifeBar.Name = "LifeBar";
        lifeBar.Anchor = new(0, 1);
        lifeBar.Position = new(190, -150);
        // The counter hangs on the form, not the card, and GetItemTargetPos uses its world
        // position as the landing point.
        form.Add(lifeBar);

        var frame = card.GetComponent<Picture>()!;
        // The veil's picture fills both bgImage and maskBg; OnPlay_Btn sets the latter back to
        // white after the lives popup opens.
        return form.With(new LevelRetryForm
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            maskBg = mask.GetComponent<Picture>(),
            Close_Btn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            Play_Btn = play.GetComponent<DelayButton>(),
            BgImage = frame,
            BgSprites = LevelCardLook.LoadFrames(),
            Tittle_Text = card.Find("Ribbon/Title")!.GetComponent<Data.Localization.LocalizedText>(),
            questItemList = quests,
            rewardItemList = slots,
            LifeBar = lifeBar,
        });
    }
}

using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.UI.Guides;

/// <summary>Guides built on the common overlay.</summary>
public static class CommonGuideMenuUtil
{
    // Heights above the button, in world units: where the arrow bobs and where the tip stands.
    const float ArrowFrom = 0.3f, ArrowTo = 0.45f, TipAbove = 0.75f;

    /// <summary>The tip of a skill button, or null for a kind that has none.</summary>
    public static string? SkillTip(GuideType type) => type switch
    {
        GuideType.Skill_AddOneStep => "Common.Tap to expand your rack with extra Slot",
        GuideType.Skill_Back => "Common.Tap to undo the last tile in the rack",
        GuideType.Skill_ChangePos => "Common.Tap to shuffle all tiles on the board",
        GuideType.Skill_Absorb => "Common.Tap to use the magnet to make an auto-match",
        GuideType.Skill_Grab => "Common.Tap to move 3 surface tiles away",
        _ => null,
    };

    /// <summary>
    /// Lifts a skill button above the common overlay with its tip and an arrow pointing down at it. The button's
    /// first click puts it back where it was and closes the overlay.
    /// </summary>
    public static void ShowSkillGuide(GuideType type, Button btn, Action? showFinishAction)
    {
        GameManager.UI.ShowUIForm<CommonGuideMenu>(form =>
        {
            form.Node.SetActive(false);
            var guide = (CommonGuideMenu)form;
            var button = btn.Node;
            var parent = button.Parent;
            var index = button.SiblingIndex;
            button.SetParent(guide.Node);
            if (SkillTip(type) is { } tip) guide.SetText(tip);
            guide.tipBox?.SetOkButton(false);
            var at = button.WorldPosition;
            Vector2 Above(float units) => guide.Node.ToLocal(at + new Vector2(0, Units.OnScreen(units)));
            guide.ShowGuideArrow(Above(ArrowFrom), Above(ArrowTo), PromptBoxShowDirection.Down);
            if (guide.tipBox is { } tipBox) tipBox.Node.WorldPosition = new Vector2(0, at.Y + Units.OnScreen(TipAbove));
            guide.OnShow(null, null);
            void Clicked()
            {
                btn.Clicked -= Clicked;
                if (parent is { IsDestroyed: false })
                {
                    button.SetParent(parent);
                    button.SiblingIndex = index;
                }
                GameManager.UI.HideUIForm(guide);
                if (guide.guideImage is not null) guide.guideImage.onTargetAreaClick = null;
            }
            btn.Clicked += Clicked;
            showFinishAction?.Invoke();
        });
    }
}

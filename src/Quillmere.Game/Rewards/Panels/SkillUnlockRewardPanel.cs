using System.Collections.Frozen;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// The panel of a booster just unlocked: the common reward panel with a line that explains the booster, a picture
/// that fades in with it, and a claim button of its own that appears after a while; the dark background takes no
/// tap.
/// </summary>
public sealed partial class SkillUnlockRewardPanel : RewardPanel
{
    public const float PictureDelay = 0.2f;
    public const float PictureFadeSeconds = 0.4f;
    public const float ClaimDelay = 5f;
    public const float ClaimFadeSeconds = 0.2f;
    public const float HideFadeSeconds = 0.2f;

    public LocalizedText? Content_Text;
    public Graphic? Content_Graphic;
    public DelayButton? Claim_Btn;
    public string skill2 = "";
    public string skill3 = "";
    public string skill4 = "";
    public string skill5 = "";

    /// <summary>
    /// The line of each level that unlocks a booster: undo at 5, shuffle at 9, the automatic match at 13 and the
    /// tile remover at 23.
    /// </summary>
    static readonly FrozenDictionary<int, string> s_BoosterTerms = new Dictionary<int, string>
    {
        [5] = "Skill.Undo the last tile in the rack",
        [9] = "Skill.Shuffle all tiles on the board",
        [13] = "Skill.Make an auto-match",
        [23] = "Common.Move 3 surface tiles away",
    }.ToFrozenDictionary();

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        base.OnShow(rewardArea, onShowComplete);
        SetContentText();
        if (Content_Graphic is { } picture)
        {
            picture.Node.SetActive(true);
            picture.KillTweens();
            picture.Color = new SKColor(255, 255, 255, 0);
            picture.FadeTo(1, PictureFadeSeconds).SetDelay(PictureDelay);
        }
        // The button fades in with its label, a while after the booster has been explained.
        if (Claim_Btn?.Node is { } button)
        {
            button.KillTweens();
            button.Alpha = 0;
            button.FadeTo(1, ClaimFadeSeconds).SetDelay(ClaimDelay);
        }
    }

    /// <summary>Explains the booster of the current level; at another level the line stays as it was.</summary>
    public void SetContentText()
    {
        if (s_BoosterTerms.TryGetValue(GameManager.PlayerData.NowLevel, out var term)) Content_Text?.SetTerm(term);
    }

    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        base.OnHide(quickHide, onHideComplete);
        Content_Graphic?.FadeTo(0, HideFadeSeconds);
    }

    /// <summary>The claim button collects, with its sound and a short buzz, whether it shows yet or not.</summary>
    public override void SetOnClickEvent(Action action)
    {
        if (Claim_Btn is not null) EngineUtility.SetBtnEvent(Claim_Btn, action);
    }

    public override void ClearOnClickEvent() => Claim_Btn?.ClearClicks();
}

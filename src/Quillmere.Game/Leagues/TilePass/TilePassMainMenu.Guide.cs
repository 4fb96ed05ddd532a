using System.Collections;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>
/// The two-step guide of a player's first visit: claim the first tier's free reward, then look at the VIP badge.
/// Each step lifts its target above the overlay's veil and puts it back where it was when the step ends, and also
/// when the screen is left in the middle of a step, so that nothing is stranded on the overlay.
/// </summary>
public sealed partial class TilePassMainMenu
{
    public const string GuideTemplate = nameof(TilePassGuideMenu);
    public const string Guide1Term = "TilePass.Guide1", Guide2Term = "TilePass.Guide2";

    /// <summary>Seconds between the first step's tap and the second step.</summary>
    public const float GuideStepPause = 0.7f;

    /// <summary>
    /// How far below its target the guide's character stands and where the hand points, in world units; the
    /// character is kept on the screen, however low its target stands.
    /// </summary>
    const float NpcBelow = 2.0f, Hand1X = 0.02f, Hand1Y = 0.08f, Hand2X = 0.01f, Hand2Y = 0.07f;

    /// <summary>The lowest the character's centre goes: its own half height above the screen's foot.</summary>
    const float NpcLowest = -960 + 180;

    public TilePassGuideMenu? guideMenu;

    /// <summary>The target lifted above the veil, with the place it came from, until it is put back.</summary>
    (Node Target, Node? Parent, Vector2 Position, int Sibling)? lifted;

    Action? liftedRelease;

    /// <summary>A guide is waiting for the tiers or for its overlay, so that a second activation starts no second one.</summary>
    bool guidePending;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowGuide();
    }

    /// <summary>Runs the guide once the tiers have spawned, unless the player has been through it.</summary>
    public void ShowGuide()
    {
        if (Pass.ShowedGuide || guidePending) return;
        guidePending = true;
        this.StartRoutine(GuideWhenReady());
    }

    IEnumerator GuideWhenReady()
    {
        yield return null;
        while (scrollArea is { } area && (!area.IsInit || !area.CheckSpawnComplete())) yield return null;
        if (Pass.ShowedGuide)
        {
            guidePending = false;
            yield break;
        }
        if (guideMenu is not null)
        {
            guidePending = false;
            StartStep();
            yield break;
        }
        InstantiateAsync(GuideTemplate, Node, instance =>
        {
            guidePending = false;
            if (instance.GetComponent<TilePassGuideMenu>() is not { } overlay) return;
            // One overlay at a time: a second that arrives after the first goes away unused.
            if (guideMenu is { IsDestroyed: false })
            {
                instance.SetActive(false);
                return;
            }
            guideMenu = overlay;
            overlay.OnReset();
            overlay.Node.SetActive(false);
            if (Node.ActiveInHierarchy && !Pass.ShowedGuide) StartStep();
        });
    }

    void StartStep()
    {
        guideMenu?.GuideBg?.InitClick();
        if (Pass.CheckRewardGetStatus(TilePassModel.FreeKey(0))) ShowGuide2();
        else ShowGuide1();
    }

    /// <summary>
    /// The first step: the first tier's free reward above the veil, with the hand on it; a tap on it (which claims
    /// it) or on its claim button ends the step. A first tier not spawned yet has nothing to lift: the step is
    /// skipped.
    /// </summary>
    public void ShowGuide1()
    {
        if (guideMenu is not { } overlay) return;
        var column = scrollArea?.GetColumn(TilePassScrollColumn.TemplateName) as TilePassScrollColumn;
        if (column?.Column is not { freeButton: { } reward } tier)
        {
            ShowGuide2();
            return;
        }
        var target = reward.Node;
        Lift(target);
        var claim = tier.freeClaimButton;
        void Done()
        {
            reward.Clicked -= Done;
            if (claim is not null) claim.Clicked -= Done;
            liftedRelease = null;
            PutBack();
            overlay.OnReset();
            this.After(GuideStepPause, () =>
            {
                overlay.OnHide(null, null);
                if (Node.ActiveInHierarchy) ShowGuide2();
            });
        }
        reward.Clicked += Done;
        if (claim is not null) claim.Clicked += Done;
        liftedRelease = () =>
        {
            reward.Clicked -= Done;
            if (claim is not null) claim.Clicked -= Done;
        };
        Present(overlay, target, Guide1Term, Hand1X, Hand1Y);
    }

    /// <summary>The second step: the VIP badge above the veil; a tap on its button ends the guide for good.</summary>
    public void ShowGuide2()
    {
        if (guideMenu is not { } overlay || VIP is not { } badge) return;
        var button = badge.GetComponent<Button>() ?? badge.GetComponentInChildren<Button>();
        if (button is null) return;
        Lift(badge);
        void Done()
        {
            button.Clicked -= Done;
            liftedRelease = null;
            PutBack();
            overlay.OnHide(null, null);
            overlay.OnReset();
            Pass.ShowedGuide = true;
        }
        button.Clicked += Done;
        liftedRelease = () => button.Clicked -= Done;
        // Our text lays right-to-left scripts out itself, so Arabic takes the tags as written.
        if (overlay.textPromptBox?.promptText.Node.GetComponent<LocalizedText>() is { } text)
        {
            text.SetParameterValue("0", "<color=#1c7800>", false);
            text.SetParameterValue("1", "</color>", false);
        }
        Present(overlay, badge, Guide2Term, Hand2X, Hand2Y);
    }

    void Present(TilePassGuideMenu overlay, Node target, string term, float handX, float handY)
    {
        var at = target.WorldPosition;
        overlay.showBlackBg = true;
        overlay.SetText(term);
        overlay.Node.SetActive(true);
        overlay.ShowNpc(Math.Max(at.Y - Units.OnScreen(NpcBelow), NpcLowest));
        overlay.Showhand(at.X + Units.OnScreen(handX), at.Y - Units.OnScreen(handY));
        overlay.OnShow(null, null);
    }

    void Lift(Node target)
    {
        PutBack();
        lifted = (target, target.Parent, target.Position, target.SiblingIndex);
        target.SetParent(guideMenu!.Node);
    }

    /// <summary>Puts a lifted target back under its parent, at its place and drawing order.</summary>
    void PutBack()
    {
        liftedRelease?.Invoke();
        liftedRelease = null;
        if (lifted is not { } held) return;
        lifted = null;
        if (held.Target.IsDestroyed) return;
        if (held.Parent is { IsDestroyed: false } parent)
        {
            held.Target.SetParent(parent, keepWorld: false);
            held.Target.Position = held.Position;
            held.Target.SiblingIndex = held.Sibling;
        }
    }

    /// <summary>Leaving mid-guide puts the target back and clears the overlay; the guide runs again next time.</summary>
    void AbandonGuide()
    {
        guidePending = false;
        PutBack();
        if (guideMenu is { } overlay)
        {
            overlay.OnReset();
            overlay.OnHide(null, null);
        }
    }
}

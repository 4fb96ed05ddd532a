using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Leagues.TilePass;

/// <summary>
/// The overlay of the pass screen's first-time guide: a veil, the guide character with her speech bubble, and a
/// tapping hand. The pass screen makes it under itself and drives it step by step: it lifts the step's target
/// above the veil, sets the text, places the character and the hand in world coordinates and shows the overlay.
/// It belongs to no group of forms.
/// </summary>
public partial class TilePassGuideMenu : UIForm
{
    /// <summary>How long the veil takes to darken when the overlay shows.</summary>
    public const float MaskFadeSeconds = 0.2f;

    public CommonGuideImage? GuideBg;
    public TextPromptBox? textPromptBox;
    public Node? npc;
    public Node? hand;

    /// <summary>Darken the veil when shown; a step that leaves the screen in full view clears it.</summary>
    public bool showBlackBg = true;

    Engine.Motion.Clips.ClipPlayer? handPlayer;

    static readonly SKColor Transparent = SKColors.White.WithAlpha(0);

    public override void OnReset()
    {
        if (GuideBg is { } mask)
        {
            mask.Node.SetActive(true);
            mask.KillTweens();
            mask.Color = Transparent;
            mask.OnReset();
        }
        textPromptBox?.HidePromptBox();
        npc?.SetActive(false);
        HideHand();
        base.OnReset();
    }

    // The game follows one pointer everywhere, so the overlay has no touch mode of its own to switch.
    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Node.SetActive(true);
        if (showBlackBg && GuideBg is { } mask) mask.FadeTo(1, MaskFadeSeconds);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Node.SetActive(false);
        base.OnHide(hideSuccessAction, userData);
    }

    /// <summary>Clears the veil and lets every touch through to what lies below.</summary>
    public virtual void HideGuideImage()
    {
        if (GuideBg is not { } mask) return;
        mask.KillTweens();
        mask.Color = Transparent;
        mask.raycastAll = true;
        mask.HitTarget = false;
    }

    /// <summary>The speech bubble's text, by term.</summary>
    public virtual void SetText(string term) => textPromptBox?.SetText(term);

    /// <summary>
    /// Puts the character at the world height <paramref name="y"/> (design pixels) and shows her, with the speech
    /// bubble on her right pointing back at her.
    /// </summary>
    public virtual void ShowNpc(float y)
    {
        if (npc is not { } character) return;
        character.WorldPosition = character.WorldPosition with { Y = y };
        character.SetActive(true);
        textPromptBox?.ShowPromptBox(PromptBoxShowDirection.Right, character.WorldPosition);
    }

    /// <summary>The tapping hand at a world point (design pixels), drawn above everything else on the overlay.</summary>
    public virtual void Showhand(float x, float y)
    {
        if (hand is not { } finger) return;
        finger.SetAsLastSibling();
        finger.WorldPosition = new Vector2(x, y);
        finger.SetActive(true);
        handPlayer ??= finger.GetComponent<Engine.Motion.Clips.ClipPlayer>();
        handPlayer?.Play(FingerGuideMenu.TapClip, loop: true);
    }

    public virtual void HideHand()
    {
        handPlayer?.Stop();
        hand?.SetActive(false);
    }
}

namespace Quillmere.Game.Rewards.Panels;

/// <summary>
/// What the two chest panels of the win-streak ladder share: the chest is the ladder's own, handed over with its
/// animation and its place on the ladder, and it jumps from there to the panel's landing point, growing to full
/// size, before the panel's reveal begins.
/// </summary>
public abstract class LadderChestPanel : OpeningChestPanel
{
    public const float BgFadeSeconds = 1;
    public const float ArrivalScale = 0.6f;
    public const float JumpSeconds = 0.5f;
    public const float GrowSeconds = 1;
    public const float RevealDelay = 0.2f;

    /// <summary>The height of the chest's jump, a fifth of a world unit.</summary>
    public static readonly float JumpHeight = Units.OnScreen(0.2f);

    /// <summary>Where the chest lands.</summary>
    public Node? chestTweenEndTrans;

    /// <summary>The light of the opening.</summary>
    public Node? chestOpenEffect;

    /// <summary>The chest's animation, as the ladder last handed it over.</summary>
    public string chestAnimName = "01";

    Action? OnShowCallback;

    /// <summary>Whether the chest's animation loops while the panel shows.</summary>
    protected abstract bool LoopChest { get; }

    /// <summary>The action that runs once, as the next show starts.</summary>
    public void SetOnShowCallback(Action inputCallback) => OnShowCallback = inputCallback;

    /// <summary>Takes over the ladder's chest: its animation, and its place on screen, at 0.6 of its size.</summary>
    protected void TakeChest(string inputAnimName, Vector2 inputGlobalPosition)
    {
        chestAnimName = inputAnimName;
        if (chest?.Node is not { } node) return;
        node.WorldPosition = inputGlobalPosition;
        node.Scale = new Vector2(ArrivalScale);
    }

    public override void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        // Hidden before the chest comes up, so that a light left on by the last show does not replay.
        chestOpenEffect?.SetActive(false);
        BeginOpening(chestAnimName, LoopChest, BgFadeSeconds);
        if (chest?.Node is { } node && chestTweenEndTrans is { } landing)
        {
            node.KillTweens();
            var parent = node.Parent;
            var to = parent is null ? landing.WorldPosition : parent.ToLocal(landing.WorldPosition);
            node.JumpTo(to, JumpHeight, 1, JumpSeconds);
            node.ScaleTo(1f, GrowSeconds);
        }
        var callback = OnShowCallback;
        OnShowCallback = null;
        callback?.Invoke();
        Later(RevealDelay, () => Reveal(rewardArea, onShowComplete));
    }

    /// <summary>What follows the jump: the panel's own way of bringing the icons out.</summary>
    protected abstract void Reveal(RewardArea? rewardArea, Action? onShowComplete);

    /// <summary>The hammer, the claim button and the effects stay as they are; the next show hides the light.</summary>
    public override void OnHide(bool quickHide, Action? onHideComplete)
        => CloseChest(quickHide, withTitle: true, onHideComplete);
}

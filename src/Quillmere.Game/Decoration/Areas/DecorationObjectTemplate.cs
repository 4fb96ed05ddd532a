using Quillmere.Game.Framework;

namespace Quillmere.Game.Decoration.Areas;

/// <summary>
/// The root of one state look of a position. It gives each of its pictures a material of its own, so that the red
/// shine that marks a position the player can restore now pulses on this look alone, and it can animate its own
/// swap for a position of the custom kind.
/// </summary>
public class DecorationObjectTemplate : Component
{
    static readonly SKColor ShineRed = new(181, 52, 52, 255);

    public bool setToNormal { get; set; }
    public bool setToWaitForDecorate { get; set; }

    /// <summary>Where the puff plays when a character part disappears.</summary>
    public Node? effectRootForSkeletonDisappear { get; set; }

    public List<ShineMaterial> targetMaterialList { get; } = [];

    public int shaderStep { get; set; } = 3;

    protected override void OnWake()
    {
        targetMaterialList.Clear();
        foreach (var picture in Node.GetComponentsInChildren<Picture>())
            targetMaterialList.Add(new ShineMaterial(picture));
    }

    public void SetToNormalMaterial()
    {
        foreach (var material in targetMaterialList)
        {
            material.KillTweens();
            material.Size = 1;
            material.LightColor = SKColors.Transparent;
        }
    }

    public void SetToRedShineMaterial()
    {
        foreach (var material in targetMaterialList)
        {
            material.KillTweens();
            material.Size = 10;
            material.LightColor = ShineRed;
            Tweens.To(() => material.LightColor, c => material.LightColor = c, ShineRed.WithAlpha(153), 1, material)
                .SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo);
            material.Step = shaderStep;
        }
    }

    public void OnRelease()
    {
        foreach (var material in targetMaterialList) material.Destroy();
    }

    /// <summary>A look destroyed without a release (a restoration replacing it) stops its shine too.</summary>
    protected override void OnDestroyed()
    {
        foreach (var material in targetMaterialList) material.KillTweens();
    }

    /// <summary>The old look shrinks away and is gone.</summary>
    public virtual void AnimateOldDecorationObjectTemplate(int index)
    {
        if (Node.ChildCount == 0) { Node.Destroy(); return; }
        var target = Node.GetChild(0);
        target.ScaleTo(0.1f, 0.1f).OnComplete(() =>
        {
            target.KillTweens();
            if (!Node.IsDestroyed) Node.Destroy();
        });
    }

    /// <summary>The new look blinks in; returns the seconds before the follow-up.</summary>
    public virtual float AnimateNewDecorationObjectTemplate(int index)
    {
        if (Node.ChildCount == 0) return 0.03f;
        var target = Node.GetChild(0);
        target.SetActive(false);
        GameManager.Task.AddDelayTriggerTask(0.3f, () => { if (!target.IsDestroyed) target.SetActive(true); });
        return 0.03f;
    }
}

using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Unlock;

/// <summary>The pieces of the new-background panels that both of them show the same way.</summary>
static class UnlockLook
{
    /// <summary>Where the prize stands: a little above the middle of the screen.</summary>
    public static readonly Vector2 PrizeAt = new(0, 80);

    /// <summary>Rays of <paramref name="size"/> turning slowly behind the prize.</summary>
    public static Node Rays(float size, string name)
    {
        var rays = Kit.Picture("Map[Rays]", new(size), name);
        rays.Position = PrizeAt;
        rays.RotateTo(360, 12).SetLoops(-1);
        return rays;
    }

    /// <summary>The framed background thumbnail "BG_Parent", with its picture "BG_Image".</summary>
    public static Node Thumbnail(out Picture image)
    {
        var holder = Kit.Frame("BG_Parent", "Kit[Popup]", new(560, 860));
        holder.Position = PrizeAt;
        var thumbnail = new Node("BG_Image").Fill(left: 30, right: 30, top: 30, bottom: 40)
            .With(new Picture { PreserveAspect = true });
        holder.Add(thumbnail);
        image = thumbnail.GetComponent<Picture>()!;
        return holder;
    }

    /// <summary>The collection's icon in the top right corner, which a collected prize flies into.</summary>
    public static Node CollectIcon()
    {
        var icon = Kit.Picture("Map[BGFrame]", new(150), "Collect_Icon");
        icon.Anchor = new(1, 1);
        icon.Position = new(-120, -160);
        return icon;
    }

    /// <summary>The row of the "Use" and "Collect" buttons below the prize.</summary>
    public static Node Buttons(out DelayButton use, out DelayButton collect)
    {
        var buttons = new Node("Btn_Trans") { Size = new(900, 184) }.With(Stack.Row(40));
        buttons.Position = new(0, -620);
        var useNode = Kit.Button<DelayButton>("Settings.Use", Tone.Green, new(400, 170), "Use_Btn");
        var collectNode = Kit.Button<DelayButton>("Settings.Collect", Tone.Orange, new(400, 170), "Collect_Btn");
        use = useNode.GetComponent<DelayButton>()!;
        collect = collectNode.GetComponent<DelayButton>()!;
        use.SoundType = SoundType.None;
        collect.SoundType = SoundType.SFX_itemget;
        buttons.Add(useNode).Add(collectNode);
        return buttons;
    }
}

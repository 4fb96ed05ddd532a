/*
 * Builds the node tree of the balloon screen in code and hands the nodes and components to the
 * fields that the rest of HotBalloonForm drives. Sky, window, title and advert button hang under
 * one panel, which becomes cachedTransform, while the touch mask sits beside that panel. Positions
 * set here are inputs to later arithmetic: the form reads the balloon's place and the top marker
 * each time it works out where the balloon goes. Nothing here depends on the player's record;
 * OnInit applies that afterwards.
 */
using Quillmere.Game.Activities.Common;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.HotBalloon;

public sealed partial class HotBalloonForm
{
    const float ViewHeight = 1440;

    /// <summary>
    /// The whole screen: the sky, the title ribbon with the close button, the ladder's window with the balloon over
    /// it, and the advert button below; a clear mask over everything takes the taps during a flight.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(HotBalloonForm)).Fill();
        var panel = new Node("Panel").Fill();
        form.Add(panel);
        var sky = new Node("bg").With(new Picture { Address = "HotBalloon[Sky]" }).Fill();
        sky.GetComponent<Picture>()!.HitTarget = true;
        panel.Add(sky);

        var viewport = new Node("Viewport") { Size = new(HotBalloonCell.Width, ViewHeight), Position = new(0, -60) };
        var list = new Node("ScrollView") { Size = viewport.Size };
        var scroll = list.AddComponent(new HotBalloonScrollView { cellTemplate = HotBalloonCell.Create });
        viewport.Add(list);
        // Marks the window's top edge, 720 above its centre. The form places the balloon at this Y
        // plus the scroll distance minus the depth: at depth 1400 and scroll 680 that is 720 + 680
        // - 1400 = 0, the middle of the window.
        var top = new Node("scrollViewTopPos") { Position = new(0, ViewHeight / 2) };
        viewport.Add(top);
        var balloon = Balloon.Create();
        // Only the X lasts: OnInit remembers this position, and each scroll report replaces its Y.
        balloon.Position = new(-90, 0);
        balloon.Scale = new(0.85f);
        balloon.BlocksInput = false;
        viewport.Add(balloon);
        panel.Add(viewport);

        var close = ScoreScreenTitle.Add(panel, "HotBalloon.Hot Balloon");

        var ad = Kit.Button<DelayButton>("HotBalloon.Fly higher", Tone.Green, new(600, 170), "adButton");
        ad.Anchor = new(0.5f, 0);
        ad.Position = new(0, 110);
        ad.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        var adLabel = ad.Find("Label")!;
        adLabel.Fill(left: 190, bottom: 30, right: 90, top: 12);
        var adIcon = Kit.Picture("Icons[Advert]", new(110, 90), "adsIconImg");
        adIcon.Anchor = new(0, 0.5f);
        adIcon.Position = new(110, 10);
        var fire = Kit.Picture("HotBalloon[Flame]", new(56, 76), "fireIconImg");
        fire.Anchor = new(1, 0.5f);
        fire.Position = new(-66, 12);
        var loading = Kit.Text("Common.Loading...", Styles.OnColor(Tone.Grey, 56), new(480, 100), "loadingText");
        loading.Position = new(0, 10);
        loading.GetComponent<Label>()!.ShrinkToFit = true;
        loading.SetActive(false);
        ad.Add(adIcon).Add(fire).Add(loading);
        panel.Add(ad);

        // Added after the panel so that it lies above it, and inactive until DoScoreGrowth turns
        // it on; left active, it would take the taps meant for the buttons.
        var mask = new Node("maskTouch").With(new Box { Color = SKColors.Transparent, HitTarget = true }).Fill();
        mask.SetActive(false);
        form.Add(mask);

        // OnInit copies cellView over the list's cellTemplate, so a different cell builder has to
        // be given here, not just to the list.
        return form.With(new HotBalloonForm
        {
            cachedTransform = panel,
            scrollView = scroll,
            cellView = HotBalloonCell.Create,
            balloon = balloon.GetComponent<Balloon>(),
            scrollViewTopPos = top,
            maskTouch = mask,
            homeBtn = close,
            adButton = ad.GetComponent<DelayButton>(),
            bg = sky.GetComponent<Picture>(),
            adsText = adLabel,
            loadingText = loading,
            adsButtonImg = ad.GetComponent<Picture>(),
            adsIconImg = adIcon,
            fireIconImg = fire,
            greyMaterial = ColorMaterial.Load(GreyShow.GreyAddress),
        });
    }
}

/*
 * Builds the lucky wheel's node tree and attaches to its root the component that runs it. Create
 * makes the coin bar, wheel, title and buttons, adds them to a full-screen form, then hands the
 * pieces to a new NormalTurntable through its fields. The spin code turns, shows and hides them
 * through those fields, so the angles, starting visibility and field pairings set here have to
 * agree with it.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Slots;
using static Quillmere.Game.Rewards.Turntable.TurntableArt;

namespace Quillmere.Game.Rewards.Turntable;

public sealed partial class NormalTurntable
{
    /// <summary>
    /// The slot and bulb loops and the spin's stopping angle use a plain 45 degrees (360 / 8), so
    /// this count cannot change alone.
    /// </summary>
    public const int SectorCount = 8;
    const float SlotRadius = 250;
    /// <summary>
    /// Falls on the ring the disc leaves uncovered, between its edge at 390 and the rim's at 450.
    /// </summary>
    const float LightRadius = 418;

    /// <summary>
    /// The wheel over a dimmed screen: the coin bar at the top, the title ribbon, the wheel (rim with its bulbs,
    /// the prize disc with one slot per sector and the win glow, the hub and the needle), and below it the spin
    /// buttons: today's free spin, or the advert spin with its countdown.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(NormalTurntable)).Fill();
        form.Add(Kit.Dim());

        var coins = CoinBarManager.Create();
        coins.Anchor = new(0.5f, 1);
        coins.Position = new(0, -110);

        var wheel = new Node("turntable") { Size = new(900), Position = new(0, 50) };
        var rim = Part("Rim", 900, 900, "sideBar");
        var lights = new ClipPlayer[SectorCount];
        for (var i = 0; i < SectorCount; i++)
        {
            // The first four and the other four take turns, so every second bulb is lit at a time.
            var place = i < 4 ? 2 * i : 2 * (i - 4) + 1;
            var light = Light($"Light{i}");
            // Places step 45 degrees clockwise from the top, shifted by half a sector so that
            // bulbs sit between slots. lights[0] is at 67.5 degrees and lights[4], at place 1, is
            // beside it at 22.5.
            light.Position = Around(90 - (place * 45f + 22.5f), LightRadius);
            lights[i] = light.GetComponent<ClipPlayer>()!;
            rim.Add(light);
        }

        var disc = Part("Disc", 780, 780, "body");
        var slots = new ItemSlot[SectorCount];
        for (var i = 0; i < SectorCount; i++)
        {
            var slot = TurntableItemSlot.Create($"Reward{i + 1}");
            slot.Position = SectorAt(i + 1, SlotRadius);
            // Cancels the disc's final turn, so the won item stands upright under the needle. Slot
            // 3 is turned by -90; the disc stops at -(2205 - 135) = -2070, which equals 90, and
            // the two add up to 0.
            slot.Rotation = 45 - 45 * (i + 1);
            slots[i] = slot.GetComponent<ItemSlot>()!;
            disc.Add(slot);
        }
        // A child of the disc, so it turns with it; when the spin ends it gets the same angle as
        // the winning slot, 45 - 45 × Index.
        var glow = Part("SectorGlow", 780, 780, "targetGlow");
        glow.SetActive(false);
        disc.Add(glow);

        // A spin plays and stops all Particles found under this node, so a system added here joins
        // in without its own field.
        var sparks = new Node("sparkEffect") { BlocksInput = false, Size = new(900) };
        sparks.Add(RimSparks("Sparks"));

        var hub = Part("Hub", 190, 190, "Hub");
        var needle = Part("Pointer", 150, 190, "pointer");
        // The needle turns about its pin, near its top.
        needle.Pivot = new(0.5f, 1 - 64f / 190);
        needle.Position = new(0, 452);
        // Belongs to the wheel, not the disc, because the winning sector stops at the top
        // whichever it is. The prize is granted when this glow's clip ends.
        var win = WinGlow();
        win.Position = new(0, 300);
        // A spin rotates the rim and the disc separately; hub, win glow and needle are their
        // siblings, so that turn does not carry them.
        wheel.Add(rim).Add(disc).Add(sparks).Add(hub).Add(win).Add(needle);

        var title = Kit.Frame("Title", "Kit[Ribbon]", new(700, 164));
        title.Position = new(0, 690);
        var titleText = Kit.Text("Common.Lucky Wheel", Styles.Title, new(460, 140), "TitleText");
        titleText.GetComponent<Label>()!.ShrinkToFit = true;
        titleText.Position = new(0, 12);
        title.Add(titleText);

        var close = Kit.Close<DelayButton>("closeButton");
        close.Position = new(420, 700);

        close.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_UI_close;

        var free = Kit.Button<DelayButton>("Turntable.Free Spin", Tone.Green, new(600, 190), "FreeByDaliy_Btn");
        free.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        free.Position = new(0, -620);
        // Bound to freeButton, while the daily button above is bound to FreeByDaliy_Btn.
        // RefreshLayout shows this one for a negative free-spin value only.
        var spare = Kit.Button<DelayButton>("Turntable.Free Spin", Tone.Orange, new(600, 190), "freeButton");
        spare.Position = new(0, -620);
        spare.SetActive(false);

        var ad = Kit.Button<DelayButton>("Common.Spin", Tone.Green, new(600, 190), "adsSpinButton");
        ad.Position = new(0, -620);
        var adLabel = ad.Find("Label")!;
        // The icon is 110 wide and centred at 110, so it ends at 165 and the text starts just past
        // it.
        adLabel.Fill(left: 170, bottom: 36, right: 36, top: 12);
        var adIcon = Kit.Picture("Icons[Advert]", new(110), "adsIconImg");
        adIcon.Anchor = new(0, 0.5f);
        adIcon.Position = new(110, 10);
        ad.Add(adIcon);
        var loading = Kit.Text("Common.Loading...", Styles.OnColor(Tone.Grey, 64), new(520, 110), "loadingText");
        loading.Position = new(0, 10);
        loading.GetComponent<Label>()!.ShrinkToFit = true;
        // ShowAdReady shows either this or the label with its icon.
        loading.SetActive(false);
        ad.Add(loading);
        var time = new Label("", Styles.OnColor(Tone.Grey, 76)) { Wrap = false, ShrinkToFit = true };
        var timeNode = new Node("TimeText") { Size = new(520, 110), Position = new(0, 10) }.With(time);
        // Its active state also marks the wait: while it shows, RefreshLayout leaves the button's
        // other texts alone.
        timeNode.SetActive(false);
        ad.Add(timeNode);
        // Shares the free button's position; OnFreeByDaliyButtonClick swaps the two once the free
        // spin has started.
        ad.SetActive(false);

        var useUp = Kit.Text("Turntable.No more chances today", Styles.OnScene(56), new(800, 120), "useUpPanel");
        useUp.Position = new(0, -420);
        useUp.SetActive(false);

        form.Add(title).Add(wheel).Add(free).Add(spare).Add(ad).Add(useUp).Add(close).Add(coins);
        var effect = EffectBurst(form);

        return form.With(new NormalTurntable
        {
            cachedTransform = wheel,
            coinBar = coins.GetComponent<CoinBarManager>(),
            turntable = wheel,
            body = disc,
            sideBar = rim,
            pointer = needle,
            targetGlow = glow,
            glowSkeleton = win.GetComponent<ClipPlayer>(),
            sparkEffect = sparks,
            LevelBtn_Effect = effect,
            lights = lights,
            rewardAreas = slots,
            adsSpinButton = ad.GetComponent<DelayButton>(),
            adsText = adLabel,
            loadingText = loading,
            adsButtonImg = ad.GetComponent<Picture>(),
            adsIconImg = adIcon,
            greyMaterial = ColorMaterial.Load(GreyShow.GreyAddress),
            freeButton = spare.GetComponent<DelayButton>(),
            FreeByDaliy_Btn = free.GetComponent<DelayButton>(),
            closeButton = close.GetComponent<DelayButton>(),
            countdownTimer = ad.AddComponent(new CountdownTimer { timeText = time, HideZeroHour = true }),
            useUpPanel = useUp,
        });
    }

    /// <summary>Sparks that stream off the rim while the wheel turns.</summary>
    static Node RimSparks(string name)
    {
        var node = new Node(name) { BlocksInput = false }.Fill();
        // Loops because a spin keeps it running for 5.5 seconds, longer than its Duration. At 26
        // sparks a second, each living 0.9 seconds at most, about 23 are alive at once, well below
        // the cap of 80.
        node.With(new Particles
        {
            Address = "BlockPuzzle[Sparkle]",
            PlayOnStart = false,
            Loop = true,
            Duration = 1,
            Rate = 26,
            Shape = EmitShape.Circle,
            Lifetime = (0.5f, 0.9f),
            Speed = (60f, 160f),
            Spread = 360,
            Drag = 1.5f,
            StartSize = (26f, 44f),
            EndSize = (4f, 10f),
            StartColor = SKColors.White,
            EndColor = new SKColor(255, 230, 140, 0),
            MaxParticles = 80,
        });
        return node;
    }

    /// <summary>The burst on the advert button as a prize lands on it.</summary>
    static Particles EffectBurst(Node form)
    {
        var system = HudLook.Sparkles(form, 12, 1.5f);
        system.Node.Name = "LevelBtn_Effect";
        system.Node.Anchor = new(0.5f, 0.5f);
        system.Node.Pivot = new(0.5f, 0.5f);
        system.Node.Size = new(240);
        return system;
    }
}

using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Offer;

public sealed partial class MergeOfferColumn
{
    public const string FreeTerm = "Endless.Free";
    public const float Width = 940;
    static readonly Vector2 CardSize = new(920, 390);

    /// <summary>
    /// A rung: a card (the gold-trimmed one for every third rung) with its rewards in a well across the top and
    /// the free claim button below; while locked, a shade over the card and a padlock on the button.
    /// </summary>
    public static Node Create()
    {
        var row = new Node(TemplateName) { Size = new(Width, MergeOfferMenu.ColumnHeight) };
        var body = new Node("Body") { Size = CardSize };
        var special = Kit.Frame("Bg1", "MergeOffer[RungBg1]", CardSize);
        var plain = Kit.Frame("Bg2", "MergeOffer[RungBg2]", CardSize);
        var selected = Kit.Frame("SelectedBg", "MergeOffer[RungGlow]", CardSize + new Vector2(24));
        selected.BlocksInput = false;
        selected.SetActive(false);
        var well = Kit.Frame("Well", "MergeOffer[RungWell]", new(860, 230));
        well.BlocksInput = false;
        well.Position = new(0, 48);
        var props = new Node("PropRoot") { Size = new(860, 230), Position = new(0, 48), BlocksInput = false };

        var claim = Kit.Button(FreeTerm, Tone.Green, new(330, 120), "ClaimButton", 60);
        claim.GetComponent<Button>()!.Destroy();
        claim.AddComponent(new DelayButton { SoundType = SoundType.SFX_Click, body = claim });
        claim.Position = new(0, -122);

        var shade = new Node("Shade") { Size = CardSize, BlocksInput = false }
            .With(new Box { Color = Palette.Ink.WithOpacity(0.45f), CornerRadius = 44, HitTarget = false });

        var padlock = new Node("Lock") { Size = new(110, 130), Position = new(222, -100), BlocksInput = false };
        var shackle = Kit.Picture("MergeOffer[LockShackle]", new(80, 70), "Shackle");
        shackle.Position = new(0, 34);
        var lockBody = Kit.Picture("MergeOffer[LockBody]", new(110, 92), "LockBody");
        lockBody.Position = new(0, -16);
        padlock.Add(shackle).Add(lockBody);
        var clips = padlock.AddComponent(new ClipPlayer(ShakeLock(), ActiveLock()));

        body.Add(selected).Add(special).Add(plain).Add(well).Add(props).Add(claim).Add(shade).Add(padlock);
        row.Add(body);
        return row.With(new MergeOfferColumn
        {
            m_Body = body,
            m_Bg1 = special,
            m_Bg2 = plain,
            m_BgCanvasGroup = shade,
            m_PropRoot = props,
            m_ClaimButton = claim.GetComponent<DelayButton>(),
            m_FreeText = claim.Find("Label")?.GetComponent<Label>(),
            m_Lock = clips,
            m_SelectedBg = selected,
        });
    }

    /// <summary>The locked padlock's rattle; its first frame is the padlock at rest.</summary>
    static Clip ShakeLock() => Clip.Build(ShakeLockClip, 0.5f)
        .Rotation("", (0, 0), (0.08f, -12, Ease.OutQuad), (0.18f, 10, Ease.InOutSine), (0.28f, -7, Ease.InOutSine),
            (0.38f, 4, Ease.InOutSine), (0.5f, 0, Ease.OutQuad));

    /// <summary>The padlock springs open: the shackle jumps up and swings aside, then the whole lock swells and fades.</summary>
    static Clip ActiveLock() => Clip.Build(ActiveLockClip, 0.8f)
        .Rotation("", (0, 0), (0.06f, -10, Ease.OutQuad), (0.14f, 8, Ease.InOutSine), (0.22f, 0, Ease.OutQuad))
        .Position("Shackle", (0, 0, 34), (0.22f, 0, 34), (0.36f, 0, 58, Ease.OutBack))
        .Rotation("Shackle", (0, 0), (0.36f, 0), (0.5f, 28, Ease.OutQuad))
        .Scale("", (0, 1), (0.5f, 1), (0.8f, 1.4f, Ease.OutQuad))
        .Alpha("", (0, 1), (0.55f, 1), (0.8f, 0));
}

using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.TilePass;

public sealed partial class TilePassColumn
{
    public const float Width = 1040;
    const float CardX = 275;
    static readonly Vector2 CardSize = new(410, 236);
    public const string ClaimTerm = "Rewards.Claim";

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(TilePassScrollColumn.TemplateName, Create);
        catalogue.RegisterTemplate(TilePassRewardSlot.TipTemplateName, TilePassRewardSlot.CreateTip);
    }

    /// <summary>
    /// A tier: the season's track through the middle with the tier's segment and number plate on it, the free
    /// reward's card on the left and the VIP reward's golden card on the right, each with its claim button, tick
    /// and glow, the padlock over the VIP card, and the cover that dims a tier not yet reached.
    /// </summary>
    public static Node Create()
    {
        var row = new Node(TilePassScrollColumn.TemplateName) { Size = new(Width, TilePassScrollColumn.ColumnHeight) };

        var track = Kit.Picture("TilePass[Track]", new(44, TilePassScrollColumn.ColumnHeight), "Track");
        track.GetComponent<Picture>()!.Mode = PictureMode.Sliced;
        track.BlocksInput = false;
        var fillPicture = new Picture { Address = "TilePass[TrackFill]", Mode = PictureMode.Filled };
        var segment = new Node("Slider") { Size = new(44, TilePassScrollColumn.ColumnHeight), BlocksInput = false };
        segment.Add(new Node("Fill").With(fillPicture).Fill());
        var slider = segment.AddComponent(new Slider { Vertical = true, Reversed = true, Interactable = false, Fill = fillPicture });

        var indexLight = Glow("IndexLight", 230);
        var unlock = Kit.Picture("TilePass[PlateOn]", new(130, 136), "TaskStageUnlock");
        var locked = Kit.Picture("TilePass[PlateOff]", new(130, 136), "TaskStageLock");
        // The tier's number is no term: the screen writes it, and the plate's preset colours it.
        var number = Kit.PlainText("", Styles.OnScene(60), new(110, 100), "TaskStageText");
        number.GetComponent<Label>()!.ShrinkToFit = true;
        number.Position = new(0, 4);
        var star = Kit.Picture("TilePass[Star]", new(84), "TaskStageStar");
        star.Position = new(0, 2);

        var free = Card("FreeButton", "TilePass[FreeCard]", -CardX, out var freeImage, out var freeText,
            out var freeClaim, out var freeTick, out var freeLight);
        var vip = Card("VipButton", "TilePass[VipCard]", CardX, out var vipImage, out var vipText,
            out var vipClaim, out var vipTick, out var vipLight);

        var padlock = new Node("VipLock") { Size = new(96, 112), Position = new(CardSize.X / 2 - 46, CardSize.Y / 2 - 40) };
        padlock.Add(Kit.Picture("TilePass[Lock]", new(96, 112), "Lock"));
        var lockClips = padlock.AddComponent(new ClipPlayer(Clip.Build(UnlockAnimation, 0.7f)
            .Rotation("Lock", (0, 0), (0.1f, -14, Ease.OutQuad), (0.2f, 12, Ease.InOutSine), (0.3f, -8, Ease.InOutSine),
                (0.4f, 0, Ease.OutQuad))
            .Scale("Lock", (0, 1), (0.4f, 1), (0.55f, 1.35f, Ease.OutQuad), (0.7f, 1.6f, Ease.OutQuad))
            .Alpha("Lock", (0, 1), (0.45f, 1), (0.7f, 0))));
        vip.Add(padlock);

        var cover = new Box { Color = CoverColor, CornerRadius = 0, HitTarget = false };
        var coverNode = new Node("BlackBG") { Size = new(Width, TilePassScrollColumn.ColumnHeight), BlocksInput = false }.With(cover);

        row.Add(track).Add(segment).Add(indexLight).Add(unlock).Add(locked).Add(number).Add(star)
            .Add(free).Add(vip).Add(coverNode);
        return row.With(new TilePassColumn
        {
            blackBG = cover,
            slider = slider,
            taskStageUnlock = unlock,
            taskStageLock = locked,
            taskStageText = number.GetComponent<Label>(),
            taskStageStar = star,
            indexLight = indexLight,
            freeRewardImage = freeImage,
            freeRewardText = freeText,
            freeClaimButton = freeClaim,
            freeTick = freeTick,
            freeButton = free.GetComponent<Button>(),
            freeLight = freeLight,
            vipRewardImage = vipImage,
            vipRewardText = vipText,
            vipClaimButton = vipClaim,
            vipTick = vipTick,
            vipButton = vip.GetComponent<Button>(),
            vipLight = vipLight,
            vipLock = lockClips,
        });
    }

    static Node Glow(string name, float size)
    {
        var light = Kit.Picture("TilePass[Light]", new(size), name);
        light.BlocksInput = false;
        light.SetActive(false);
        return light;
    }

    /// <summary>
    /// A reward's card, a button itself: the glow behind, the picture and its count, the tick of a claimed reward
    /// and the claim button at its foot. The claim button rests at a small scale and grows in when it appears; its
    /// press squeezes the body inside it, so that the two scales never fight.
    /// </summary>
    static Node Card(string name, string frame, float x, out Picture image, out Label text, out DelayButton claim,
        out Node tick, out Node light)
    {
        var card = Kit.Frame(name, frame, CardSize);
        card.Position = new(x, 0);
        card.AddComponent(new Button { PressScale = 0.96f });
        light = Glow(name + "Light", 260);
        light.Position = new(0, 14);
        image = new Picture { PreserveAspect = true };
        var imageNode = new Node(name + "Image") { Size = new(150, 130) }.With(image);
        text = new Label("", Styles.OnScene(56)) { Wrap = false, ShrinkToFit = true, Align = TextAlign.Left };
        var textNode = new Node(name + "Text") { Size = new(170, 80), Position = new(CardSize.X / 2 - 105, 20) }.With(text);
        tick = Kit.Picture("TilePass[Tick]", new(92, 96), name + "Tick");
        tick.Position = new(0, -CardSize.Y / 2 + 42);
        var holder = new Node(name + "Claim") { Size = new(420, 170), Position = new(0, -CardSize.Y / 2 + 42), Scale = new(ClaimButtonScale) };
        var body = Kit.Button(ClaimTerm, Tone.Green, new(420, 170), "Body", 84);
        body.GetComponent<Button>()!.Destroy();
        holder.Add(body);
        claim = holder.AddComponent(new DelayButton { body = body });
        card.Add(light).Add(imageNode).Add(textNode).Add(tick).Add(holder);
        return card;
    }
}

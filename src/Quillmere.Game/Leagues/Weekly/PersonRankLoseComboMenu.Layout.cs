using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Weekly;

public sealed partial class PersonRankLoseComboMenu
{
    public const string TitleTerm = "PersonRank.Quit Title";
    public const string DescribeTerm = "PersonRank.Quit Tip";

    /// <summary>The multiplier of each streak step, as the badges print it.</summary>
    public static readonly ImmutableArray<int> Multipliers = [1, 2, 4, 6, 10];

    /// <summary>
    /// The card over a dimmer: what quitting costs, the multiplier badge, and the quit and continue buttons. The
    /// card's frame takes the level's difficulty.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(PersonRankLoseComboMenu)).Fill();
        // The popup fades its veil in through the picture's tint, so the veil is the cards' mask picture.
        var dim = LevelCards.Mask();
        form.Add(dim);
        var panel = PanelNode(out var losePanel);
        var buttons = new Node("Buttons") { Size = new(780, 170) }.With(Stack.Row(40));
        var quit = Kit.Button<DelayButton>("Common.Quit", Tone.Red, new(360, 160), "QuitButton", textSize: 64);
        var keepOn = Kit.Button<DelayButton>("Common.Continue", Tone.Green, new(360, 160), "ContinueButton", textSize: 64);
        buttons.Add(quit).Add(keepOn);
        var card = Kit.Popup<DelayButton>(TitleTerm, new(900, 1120), panel, buttons);
        form.Add(card);
        var frame = card.GetComponent<Picture>()!;
        // The title's colours follow the level's difficulty; the ribbon starts in the normal level's blue.
        card.Find("Ribbon")!.GetComponent<Picture>()!.Address = LevelCardLook.RibbonAddresses[0];
        return form.With(new PersonRankLoseComboMenu
        {
            cachedTransform = card,
            bgImage = dim.GetComponent<Picture>(),
            closeBtn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            quitBtn = quit.GetComponent<DelayButton>(),
            continueBtn = keepOn.GetComponent<DelayButton>(),
            personRankPanel = losePanel,
            BgImage = frame,
            BgSprites = LevelCardLook.LoadFrames(),
            Title_Text = card.Find("Ribbon/Title")!.GetComponent<LocalizedText>(),
        });
    }

    /// <summary>The warning's text over the five badges, stacked in one place so that one shows at a time.</summary>
    static Node PanelNode(out PersonRankLosePanel losePanel)
    {
        var panel = new Node(nameof(PersonRankLosePanel)) { Size = new(780, 560) };
        var describe = Kit.Text(DescribeTerm, Styles.Body, new(760, 200), "DescribeText");
        describe.Position = new(0, 170);
        describe.GetComponent<Label>()!.ShrinkToFit = true;
        panel.Add(describe);
        var badges = new Picture[Multipliers.Length];
        var texts = new Label[Multipliers.Length];
        for (var i = 0; i < Multipliers.Length; i++)
        {
            var badge = Kit.Picture($"LeagueCombo[ComboRed{PersonRankLosePanel.SpriteIndex(i)}]", new(280, 303), $"Mult{i}");
            badge.Position = new(0, -110);
            var text = Kit.PlainText("x" + Multipliers[i].ToString(CultureInfo.InvariantCulture), Styles.OnColor(Tone.Green, 96),
                new(220, 140), "Value");
            text.Position = new(0, 8);
            text.GetComponent<Label>()!.ShrinkToFit = true;
            badge.Add(text);
            panel.Add(badge);
            badges[i] = badge.GetComponent<Picture>()!;
            texts[i] = text.GetComponent<Label>()!;
        }
        var assets = Runtime.Current.Assets;
        losePanel = new PersonRankLosePanel
        {
            CurrentMultObjects = badges,
            CurrentMultTexts = texts,
            describeText = describe.GetComponent<LocalizedText>(),
            btnGreenMat = TextPresets.All[nameof(MaterialPresetName.Btn_Green)],
            btnRedMat = TextPresets.All[nameof(MaterialPresetName.Btn_Red)],
            greenBtnSprites = [.. Enumerable.Range(0, 3).Select(k => assets.Sprite($"LeagueCombo[ComboGreen{k}]"))],
            redBtnSprites = [.. Enumerable.Range(0, 3).Select(k => assets.Sprite($"LeagueCombo[ComboRed{k}]"))],
        };
        return panel.With(losePanel);
    }
}

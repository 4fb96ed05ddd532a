/*
 * Builds the node tree of the star popup and hands its parts to the panel component. Both text
 * versions are made here, and OnInit later shows one of them, according to the number of missing
 * stars it is given.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

public sealed partial class EarnMoreStarPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(EarnMoreStarPanel)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);

        var star = new Node("Star") { Size = new(320, 280) };
        star.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(320), "Glow"))
            .Add(Kit.Picture("TotalItemAtlas[Star]", new(230), "Star"));

        // The general version and the one that says how many stars are missing share one place.
        var texts = new Node("Texts") { Size = new(760, 220) };
        var general = Kit.Text("Quillmere.Win levels to earn stars!", Styles.Body, new(740, 200), "EarnMoreStar");
        // The wrapper is what OnInit switches on and off, while the text inside it is kept
        // separately so that the number can be set on it.
        var lacking = new Node("NotEnoughStar").Fill();
        var info = Kit.Text("Quillmere.You need {0} more stars. Win levels to earn them!", Styles.Body,
            new(740, 200), "Info");
        lacking.Add(info);
        lacking.SetActive(false);
        texts.Add(general).Add(lacking);

        var go = Kit.Button<DelayButton>("Quillmere.Continue", Tone.Green, new(560, 184), "Continue_Btn");
        // The popup kit supplies the close button, which is looked up below by the name
        // "Close_Btn"; the lookup must succeed, or building the panel throws.
        var card = Kit.Popup<DelayButton>("Quillmere.More stars", new(900, 1000), star, texts, go);
        form.Add(card);
        return form.With(new EarnMoreStarPanel
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            Close_Btn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            Continue_Btn = go.GetComponent<DelayButton>(),
            earnMoreStarInfoText = info.GetComponent<LocalizedText>(),
            earnMoreStarVerGOs = general,
            notEnoughStarVerGOs = lacking,
        });
    }
}

/*
 * Builds the language popup: a dimmed form, a card, and a clipped window that scrolls a column of
 * rows. Offered drives it, since its length sets both the number of rows and the column's height,
 * and its order is that of the rows and of LanguageItems. Each row carries a LanguageItem that
 * knows its language and toggle, and all toggles share one group.
 */
using System.Collections.Immutable;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Pickers;

public sealed partial class LanguageMenu
{
    const float RowWidth = 760, RowHeight = 116, RowGap = 18;

    /// <summary>The languages offered, in the order listed, each named as its speakers name it.</summary>
    static readonly ImmutableArray<(Language Language, string Name)> Offered =
    [
        (Language.English, "English"),
        (Language.French, "Français"),
        (Language.German, "Deutsch"),
        (Language.Spanish, "Español"),
        (Language.Italian, "Italiano"),
        (Language.PortuguesePortugal, "Português"),
        (Language.Polish, "Polski"),
        (Language.Turkish, "Türkçe"),
        (Language.Indonesian, "Bahasa Indonesia"),
        (Language.Vietnamese, "Tiếng Việt"),
        (Language.Russian, "Русский"),
        (Language.Arabic, "العربية"),
        (Language.Hindi, "हिन्दी"),
        (Language.Thai, "ไทย"),
        (Language.Japanese, "日本語"),
        (Language.Korean, "한국어"),
        (Language.ChineseSimplified, "简体中文"),
        (Language.ChineseTraditional, "繁體中文"),
    ];

    /// <summary>A card with a scrolling list of one row a language; about seven rows show at once.</summary>
    public static Node Create()
    {
        var form = new Node(nameof(LanguageMenu)).Fill();
        form.Add(Kit.Dim());

        var group = new ToggleGroup { AllowSwitchOff = true };
        var content = new Node("Rows").With(Stack.Column(RowGap));
        // Anchor and pivot both lie on the top edge, so the column hangs from the top of the
        // window and the first language shows first.
        content.Anchor = new(0.5f, 1);
        content.Pivot = new(0.5f, 1);
        // 18 rows of 116 with 17 gaps of 18 make 2394, well over the window's height, and the rest
        // is reached by scrolling.
        content.Size = new(RowWidth, Offered.Length * (RowHeight + RowGap) - RowGap);
        content.AddComponent(group);
        var items = new LanguageItem[Offered.Length];
        for (var i = 0; i < Offered.Length; i++)
        {
            var row = Row(Offered[i].Language, Offered[i].Name, group);
            items[i] = row.GetComponent<LanguageItem>()!;
            content.Add(row);
        }
        // Seven rows with their gaps and half a row more make 938 + 58 = 996; the cut row at the
        // edge hints that the list goes on.
        var window = new Node("Scroll") { Size = new(RowWidth, 7 * (RowHeight + RowGap) + RowHeight / 2), ClipChildren = true };
        window.Add(content);
        var scroll = window.AddComponent(new ScrollView { Content = content });

        var card = Kit.Popup<DelayButton>("Settings.Language", new(900, window.Size.Y + 260), window);
        form.Add(card);
        return form.With(new LanguageMenu
        {
            cachedTransform = card,
            CloseButton = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            ScrollRect = scroll,
            LanguageItems = items,
        });
    }

    static Node Row(Language language, string name, ToggleGroup group)
    {
        // The node is named after the enum value, the same text that LanguageItem saves and
        // compares, and not after the name shown.
        var row = new Node(language.ToString()) { Size = new(RowWidth, RowHeight) }
            .With(new Box { Color = SKColors.Transparent, HitTarget = true });
        var plain = Kit.Frame("Off", "Widgets[ListRow]", new(RowWidth, RowHeight));
        var lit = Kit.Frame("On", "Widgets[ListRowLit]", new(RowWidth, RowHeight));
        plain.GetComponent<Picture>()!.HitTarget = lit.GetComponent<Picture>()!.HitTarget = false;
        // The name twice: cocoa on the plain row, white on the lit one, each written as its own language writes it.
        var culture = LanguageTable.CultureName(language);
        // The culture goes into the style because some characters, such as those shared by
        // Japanese and Chinese, are drawn differently by language.
        plain.Add(LanguageName(name, Styles.Heading with { Size = 50, Language = culture }));
        lit.Add(LanguageName(name, Styles.OnColor(Tone.Blue, 50) with { Language = culture }));
        var tick = Kit.Picture("LevelCards[Tick]", new(72, 76), "Tick");
        tick.Anchor = new(1, 0.5f);
        tick.Position = new(-70, 0);
        lit.Add(tick);
        row.Add(plain).Add(lit);
        // A tap on the lit row leaves it lit; only another row takes its place.
        var toggle = new Toggle { OnMark = lit, OffMark = plain, Group = group, ClickSound = null, CanChange = on => on };
        row.AddComponent(toggle);
        return row.With(new LanguageItem { language = language, Toggle = toggle });
    }

    static Node LanguageName(string name, TextStyle style)
    {
        // The names are literal text and not terms, so they read the same whatever language the
        // game is in. The label is 240 narrower than the row, and a longer name shrinks to fit.
        var label = Kit.PlainText(name, style, new(RowWidth - 240, RowHeight - 20), "Name");
        label.GetComponent<Label>()!.ShrinkToFit = true;
        return label;
    }
}

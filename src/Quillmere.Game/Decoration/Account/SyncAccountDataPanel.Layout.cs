/*
 * Builds the panel that shows an account's progress. Create places one row from AccountRow in a
 * dialog, and AccountRow gathers the row's labels and button in a UICommonController. The panel's
 * OnInit later fills that controller by index, so the order of its arrays is what ties the layout
 * to the values.
 */
using Quillmere.Game.Data.Account;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Account;

public sealed partial class SyncAccountDataPanel
{
    public static Node Create()
    {
        var row = AccountRow(out var controller);
        var (form, card, close) = AccountCards.Dialog(nameof(SyncAccountDataPanel), "Account.Your Account",
            new(900, 1240),
            AccountCards.Message("Account.This progress is saved in your account. Use it on this device?", 150),
            row);
        // The array holds the one row built above; OnInit fills only its first element and skips
        // the filling when it is empty.
        return form.With(new SyncAccountDataPanel
        {
            cachedTransform = card,
            UICommonControllers = [controller],
            Close_Btn = close,
        });
    }

    /// <summary>The account's progress: level, coins and stars in wells, the time it was saved, and the use button.</summary>
    static Node AccountRow(out UICommonController controller)
    {
        var row = new Node("AccountData") { Size = new(760, 820) }.With(Stack.Column(24));
        var (levelWell, level) = Figure("Level", "Crown", "Settings.Level");
        var (coinWell, coins) = Figure("Coins", "Coin", "Settings.Coins");
        var (starWell, stars) = Figure("Stars", "Star", "Account.Stars");
        // The text starts empty and is written by FillSample with the time of opening.
        var date = Kit.PlainText("", Styles.Body with { Size = 38 }, new(680, 70), "SavedAt");
        var use = Kit.Button<DelayButton>("Settings.Use", Tone.Green, new(400, 170), "Use_Btn", textSize: 72);
        use.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        row.Add(levelWell).Add(coinWell).Add(starWell).Add(date).Add(use);
        // FillSample pairs Texts with its values by position: index 0 takes the level, 1 the
        // coins, 2 the stars and 3 the time. Reordering the labels here alone would put, say, the
        // 100 coins in the stars' well.
        controller = row.AddComponent(new UICommonController
        {
            Texts = [level, coins, stars, date.GetComponent<Label>()!],
            Btns = [use.GetComponent<DelayButton>()!],
        });
        return row;
    }

    /// <summary>
    /// Borrows the row builder of LocalDataPanelManager and names the icon after the well, so
    /// "Level" gives "LevelIcon".
    /// </summary>
    static (Node Well, Label Figure) Figure(string name, string icon, string captionTerm)
        => LocalDataPanelManager.Row(name, Kit.Picture(icon, new(100), name + "Icon"), captionTerm, 680);
}

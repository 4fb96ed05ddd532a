using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Treasure;

/// <summary>
/// The treasure box for the workbench, over the first background: resting part-way with its gift preview open,
/// and opening its chest as a drop passes a thousand.
/// </summary>
public static class TreasureBoxSample
{
    public static void Resting() => Open(420, 0.05f, box => box.OnBtnGiftPreviewClicked());

    /// <summary>The drop comes half a second in, so that the picture catches the chest as it bursts open.</summary>
    public static void Opening() => Open(900, 0.5f, box => box.IncreaseScore(250, isClean: true));

    static void Open(int saved, float after, Action<TreasureBox> then)
    {
        Runtime.Current.Preferences.SetInt(TreasureBox.SaveKey, saved);
        var stage = new Node("TreasureStage").Fill();
        stage.Add(new Node("Backdrop").Fill().With(new Picture { Address = "Backgrounds[BG_1]" }));
        var node = TreasureBox.Create();
        node.Position = new(0, 560);
        stage.Add(node);
        GameManager.UI.Node.Add(stage);
        var box = node.GetComponent<TreasureBox>()!;
        // The box sets itself up on its first frame; the sample acts after it.
        box.After(after, () => then(box));
    }
}

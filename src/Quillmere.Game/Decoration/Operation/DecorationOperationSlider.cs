/*
 * Turns a finished count and a total into the look of a prebuilt row of nodes. SetSliderValue does
 * the work, called directly or once from OnFrame when toTest is raised.
 * GetShinningFlyDestinationPosition reads the visibility which that call left on the numbers, so
 * its answer follows the last values set.
 */
using System.Globalization;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Decoration.Operation;

/// <summary>
/// The area's node bar: one node a position, right-aligned in a bar of up to eleven, finished nodes ticked and
/// filled, the others numbered.
/// </summary>
public sealed partial class DecorationOperationSlider : Component
{
    public Node[] backGroundGOs { get; set; } = [];
    public Node[] foreGroundMarks { get; set; } = [];
    public Label[] numText { get; set; } = [];
    public Node? fillAreaRectTrans { get; set; }
    public Node? FillAreaStartPositionRefFor11 { get; set; }
    public int nodeWidth { get; set; } = 69;
    public int fillAreaRectTransMaxWidth { get; set; } = 818;
    public int testTotalNum { get; set; }
    public int testFinishNum { get; set; }
    public bool toTest { get; set; }

    protected override void OnFrame()
    {
        if (!toTest) return;
        toTest = false;
        SetSliderValue(testFinishNum, testTotalNum);
    }

    public void SetSliderValue(int finishNum, int totalNum)
    {
        var b = backGroundGOs.Length;
        // Both end pieces stay on and the middles make up the rest: of 11 pieces, a total of 5
        // shows 0 to 3 and 10.
        for (var i = 0; i < b; i++) backGroundGOs[i].SetActive(i == 0 || i == b - 1 || i < totalNum - 1);
        // Marks are indexed from the right, so 2 finished of 5 lights marks 3 and 4, the two
        // leftmost nodes in use.
        for (var i = 0; i < foreGroundMarks.Length; i++)
            foreGroundMarks[i].SetActive(totalNum - finishNum <= i && i < totalNum);
        var n = numText.Length;
        for (var i = 0; i < n; i++)
        {
            if (i < n - totalNum)
            {
                numText[i].Node.SetActive(false);
                continue;
            }
            // Numbering starts at the first slot in use: with 11 slots and a total of 5, slot 6
            // reads 1.
            var number = i - (n - totalNum) + 1;
            numText[i].Text = number.ToString(CultureInfo.InvariantCulture);
            numText[i].Node.SetActive(number > finishNum);
        }
        if (fillAreaRectTrans is null || FillAreaStartPositionRefFor11 is null) return;
        fillAreaRectTrans.Position = FillAreaStartPositionRefFor11.Position + new Vector2(nodeWidth * (b - totalNum), 0);
        // 2 of 5 gives 69 + 54 = 123 and 5 of 5 gives 276 + 216 = 492; 0 of 5 gives -15, which is
        // clamped to 0 below.
        var width = nodeWidth * (finishNum - 1) + (finishNum == totalNum ? 216 : 54);
        fillAreaRectTrans.Size = new(Math.Max(0, width), fillAreaRectTrans.Size.Y);
    }

    /// <summary>Where the shine of a restoration lands: the first number still shown, else the bar.</summary>
    public Node GetShinningFlyDestinationPosition()
    {
        foreach (var text in numText)
            if (text.Node.ActiveSelf) return text.Node;
        return Node;
    }
}

using Quillmere.Game.Tests.UI.Forms;

namespace Quillmere.Game.Tests.Map.Groups;

public sealed class MapGroupMotionTests
{
    static void Near(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Each side group overshoots its resting place on the way in and settles on it; hiding slides it out past its
    /// edge, or puts it there at once when told to skip the motion.
    /// </summary>
    [Theory]
    [InlineData("LeftUI", 0.3f, 60, 0, 0.45f, 0, 0, 0.2f, -300, 0)]
    [InlineData("RightUI", 0.3f, -60, 0, 0.45f, 0, 0, 0.2f, 300, 0)]
    [InlineData("TopUI", 0.2f, 0, -1010, 0.4f, 0, -960, 0.1f, 0, -460)]
    public void A_side_group_overshoots_into_place_and_slides_out_past_its_edge(string name, float peakTime,
        float peakX, float peakY, float restTime, float restX, float restY, float hideTime, float awayX, float awayY)
    {
        using var ui = new UIGame();
        var group = ui.UI.GetUIGroup(name)!;
        group.Node.Position = new(awayX, awayY);
        group.OnShow();
        ui.Step((int)MathF.Round(peakTime * 60));
        Near(new Vector2(peakX, peakY), group.Node.Position);
        ui.Step((int)MathF.Round((restTime - peakTime) * 60));
        Near(new Vector2(restX, restY), group.Node.Position);

        group.OnHide(skipAnim: false);
        ui.Step((int)MathF.Round(hideTime * 60) - 2);
        Assert.NotEqual(new Vector2(awayX, awayY), group.Node.Position);
        ui.Step(2);
        Near(new Vector2(awayX, awayY), group.Node.Position);

        // Told to skip the motion, it is out at once; a show still under way is stopped first.
        group.OnShow();
        ui.Step(2);
        group.OnHide(skipAnim: true);
        Near(new Vector2(awayX, awayY), group.Node.Position);
        ui.Step(30);
        Near(new Vector2(awayX, awayY), group.Node.Position);
    }
}

using Quillmere.Game.Tests.UI.Forms;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.Map.Groups;

public abstract class RightColumnForm : UIForm
{
    protected RightColumnForm() => UIType = UIFormType.RightUI;
}

public sealed class RightEntrance1 : RightColumnForm;
public sealed class RightEntrance2 : RightColumnForm;
public sealed class RightEntrance3 : RightColumnForm;
public sealed class RightEntrance4 : RightColumnForm;
public sealed class RightEntrance5 : RightColumnForm;
public sealed class RightEntrance6 : RightColumnForm;

/// <summary>The one entrance the right column gives up when it holds more than five.</summary>
public sealed class NewPlayerPackageEntrance : RightColumnForm;

public sealed class EntranceColumnTests
{
    /// <summary>
    /// Past five forms the right column gives up the new-player package entrance, if it holds one, and stacks the
    /// rest; without one all six stand in the column, closed up, the oldest on top.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_right_column_gives_up_the_package_entrance_past_five_and_stacks_the_rest(bool withPackage)
    {
        using var ui = new UIGame();
        ui.Game.Runtime.Renderer.Fit(new SKSizeI(1080, 1920));
        ui.Template<RightEntrance1>();
        ui.Template<RightEntrance2>();
        ui.Template<RightEntrance3>();
        ui.Template<RightEntrance4>();
        ui.Template<RightEntrance5>();
        ui.Template<RightEntrance6>();
        ui.Template<NewPlayerPackageEntrance>();
        List<UIForm> opened =
        [
            ui.Open<RightEntrance1>(), ui.Open<RightEntrance2>(),
            withPackage ? ui.Open<NewPlayerPackageEntrance>() : ui.Open<RightEntrance3>(),
            ui.Open<RightEntrance4>(), ui.Open<RightEntrance5>(), ui.Open<RightEntrance6>(),
        ];
        ui.Step(5);

        var group = ui.UI.GetUIGroup("RightUI")!;
        var stacked = withPackage ? opened.Where(form => form is not NewPlayerPackageEntrance).ToList() : opened;
        Assert.Equal(stacked.Count, group.UIFormCount);
        for (var k = 0; k < stacked.Count; k++)
        {
            Assert.Equal(new Vector2(-72.4f, -580 - k * 215), stacked[k].Node.Position);
            Assert.Equal(0.95f, stacked[k].Node.Scale.X, 3);
        }
    }
}

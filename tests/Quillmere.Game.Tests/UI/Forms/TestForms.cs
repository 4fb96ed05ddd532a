using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.UI.Forms;

/// <summary>A centre screen that notes every show and hide it gets, and whether each came with a callback.</summary>
public class LedgerScreen : CenterForm
{
    public readonly List<string> Calls = [];

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        Calls.Add(showSuccessAction is null ? "show" : "show+callback");
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        Calls.Add(hideSuccessAction is null ? "hide" : "hide+callback");
        base.OnHide(hideSuccessAction, userData);
    }
}

public sealed class OtherScreen : CenterForm;

/// <summary>A popup whose panel pops in; it builds a child panel node so the motion can be watched.</summary>
public class TestPopup : PopupMenuForm
{
    protected override void OnWake()
    {
        cachedTransform = Node.Add(new Node("Panel"));
        base.OnWake();
    }
}

public sealed class LowerPopup : TestPopup;

public sealed class UpperPopup : TestPopup;

/// <summary>Named as the loading spinner, which a popup stays visible under and the back key respects.</summary>
public sealed class LoadingMenu : TestPopup;

/// <summary>A tutorial overlay in the guide group.</summary>
public sealed class GuideOverlay : UIForm
{
    public GuideOverlay()
    {
        UIType = UIFormType.GuideUI;
        IsGuide = true;
    }
}

/// <summary>A static panel that the release timer must leave alone.</summary>
public sealed class KeptPanel : UIForm
{
    public KeptPanel() => UIType = UIFormType.GeneralUI;
    public override bool IsAutoRelease => false;
}

/// <summary>Named as the edge panel that hiding everything never hides.</summary>
public sealed class FuzzyBoundary : UIForm
{
    public FuzzyBoundary() => UIType = UIFormType.GeneralUI;
}

/// <summary>A form that reports its initialisation complete only when the test says so.</summary>
public sealed class SlowScreen : UIForm
{
    public bool Ready;
    public override bool CheckInitComplete() => Ready;
}

/// <summary>A form of a left entrance column.</summary>
public class LeftEntrance : UIForm
{
    public LeftEntrance() => UIType = UIFormType.LeftUI;
}

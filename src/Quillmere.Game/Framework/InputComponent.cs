using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Framework;

/// <summary>
/// Turns a press and a release of touch 0 on an <see cref="ISimpleClick"/> into a click, unless the pointer went
/// further than <see cref="clickDeltaAble"/> from where the press began: then the press has become a drag, and
/// coming back before the release does not make it a click again.
/// </summary>
public sealed class InputComponent : FrameworkComponent
{
    /// <summary>The furthest, in design pixels, that the pointer may move and still click.</summary>
    public float clickDeltaAble = 50;

    Vector2 firstV;
    bool isPressing;
    ISimpleClick? target;

    protected override void OnFrame() => CheckClickInput();

    /// <summary>Reads the touch once; run once per frame.</summary>
    public void CheckClickInput()
    {
        var input = Runtime.Input;
        if (input.PointerDown)
        {
            ActiveChooseRaycast();
            isPressing = true;
        }
        else if (!isPressing)
        {
            return;
        }
        if (Vector2.Distance(input.PointerPosition, firstV) > clickDeltaAble)
        {
            target = null;
            isPressing = false;
        }
        if (!input.PointerUp) return;
        target?.OnClickComplete();
        target = null;
        isPressing = false;
    }

    /// <summary>Takes the clickable thing under the pointer; with none, target and press point stay.</summary>
    public void ActiveChooseRaycast()
    {
        var position = Runtime.Input.PointerPosition;
        var found = ScreenPositionUtil.RaycastFindClick<ISimpleClick>(position);
        if (found is null) return;
        target = found;
        firstV = position;
    }

    /// <summary>Forgets the target and the press.</summary>
    public void ClickEnd()
    {
        target = null;
        isPressing = false;
    }
}

using System.Collections;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Merge.Screens.Guide;

public sealed partial class MergeGuideMenu
{
    /// <summary>Where the captain stands, and how far he and the box come from when they slide in.</summary>
    const float UncleX = 307, UncleEntryX = 907, UncleEntryY = -513, BoxEntry = 600, SlideSeconds = 0.4f;

    public const string FingerPressClip = "02";

    /// <summary>
    /// The captain says <paramref name="term"/> about a world point: he stands on the side away from it, and the
    /// speech box keeps at least <paramref name="delta"/> board units of height between itself and the point.
    /// </summary>
    public void Show(string term, Vector2 focus, float delta)
    {
        var left = focus.X < 0;
        if (m_UncleTrans is { } uncle)
        {
            uncle.Scale = left ? new(-1, 1) : Vector2.One;
            uncle.Position = new(left ? UncleX : -UncleX, uncle.Position.Y);
        }
        m_PromptBox?.SetText(term);
        m_Overlay?.SetActive(true);

        var at = m_DialogTrans?.WorldPosition ?? Vector2.Zero;
        var gap = Units.OnBoard(delta);
        var apart = MathF.Abs(at.Y - focus.Y);
        if (apart < gap) at.Y += at.Y >= focus.Y ? gap - apart : -(gap - apart);
        if (m_PromptBox is { } box)
        {
            box.ShowPromptBox(left ? PromptBoxShowDirection.Left : PromptBoxShowDirection.Right, at);
            var shown = box.Node.Position;
            box.Node.Position = new(shown.X + (left ? -BoxEntry : BoxEntry), shown.Y);
            box.Node.MoveXTo(shown.X, SlideSeconds);
        }
        if (m_UncleTrans is { } character)
        {
            character.KillTweens();
            character.Position = left ? new(UncleEntryX, UncleEntryY) : new(-UncleEntryX, character.Position.Y);
            character.MoveXTo(left ? UncleX : -UncleX, SlideSeconds);
            character.SetActive(true);
        }
        m_PromptBox?.Node.SetActive(true);
        m_SkipButton?.Node.SetActive(true);
    }

    /// <summary>Everything of the overlay goes, the finger stops and the hole closes.</summary>
    public void Hide()
    {
        m_UncleTrans?.KillTweens();
        m_PromptBox?.Node.KillTweens();
        m_UncleTrans?.SetActive(false);
        m_PromptBox?.HidePromptBox();
        m_SkipButton?.Node.SetActive(false);
        m_Overlay?.SetActive(false);
        m_Arrow?.SetActive(false);
        if (m_IsShowingFinger) StopFinger();
        m_RaycastMask?.SetFocusTarget(Vector3.Zero, 0, 0, 0);
    }

    /// <summary>The overlay alone, with nothing said or pointed at.</summary>
    public void ShowFullMask()
    {
        Hide();
        m_Overlay?.SetActive(true);
    }

    /// <summary>The arrow at a world point, turned by <paramref name="rotation"/> degrees; it bobs by itself.</summary>
    public void ShowArrowAnim(Vector2 position, float rotation)
    {
        if (m_Arrow is not { } arrow) return;
        arrow.WorldPosition = position;
        arrow.Rotation = rotation;
        arrow.SetActive(true);
    }

    /// <summary>
    /// Darkens the screen to <paramref name="alpha"/> but for a hole of the given half sizes at a world point.
    /// False when the board's group is missing or the point cannot be placed; the fade has started either way.
    /// </summary>
    public bool ShowRaycastMask(Vector3 focus, float sliderX, float sliderY, float alpha, float edge)
    {
        if (m_RaycastMask is not { } mask) return false;
        mask.KillTweens();
        mask.FadeTo(alpha, 0.2f);
        if (GameManager.UI.GetUIGroup(UIFormType.CenterUI) is not { } group) return false;
        if (!mask.SetFocusTarget(group.Node.Parent, focus, sliderX, sliderY, edge)) return false;
        mask.Node.SetActive(true);
        return true;
    }

    /// <summary>The finger taps at <paramref name="start"/>, or drags from it to <paramref name="end"/>, over and over.</summary>
    public void ShowFingerAnim(Vector2 start, Vector2 end)
    {
        if (m_IsShowingFinger) StopFinger();
        if (m_Finger is null) return;
        m_IsShowingFinger = true;
        m_FingerRoutine = Runtime.Routines.Start(this, FingerLoop(start, end));
    }

    IEnumerator FingerLoop(Vector2 start, Vector2 end)
    {
        var finger = m_Finger!;
        m_FingerSkeleton?.SetToSetupPose();
        finger.KillTweens();
        finger.WorldPosition = start;
        finger.SetActive(true);
        var tap = Vector2.DistanceSquared(start, end) < 1e-10f;
        while (true)
        {
            finger.WorldPosition = start;
            m_FingerSkeleton?.Play(FingerPressClip, loop: false);
            yield return Wait.Frames(1);
            finger.KillTweens();
            finger.Alpha = 1;
            if (tap) yield return Wait.Seconds(1);
            else
            {
                yield return Wait.Seconds(0.18f);
                var target = finger.Parent?.ToLocal(end) ?? end;
                finger.MoveTo(target, 1);
                yield return Wait.Seconds(1);
            }
            finger.FadeTo(0, 0.3f);
            yield return Wait.Seconds(0.35f);
        }
    }

    void StopFinger()
    {
        m_IsShowingFinger = false;
        m_FingerRoutine?.Stop();
        m_FingerRoutine = null;
        if (m_Finger is not { } finger) return;
        finger.KillTweens();
        finger.SetActive(false);
    }

    /// <summary>
    /// A copy of a board object over the overlay, where the object stands and unturned; with
    /// <paramref name="clicked"/> it is a button that runs it, so the one control the step is about can be pressed
    /// through the darkness and looks as it does below.
    /// </summary>
    public Node? CopyOver(Node original, Action? clicked)
    {
        if (m_Overlay is not { } overlay || original.IsDestroyed) return null;
        var (position, _, scale) = original.WorldPose;
        var size = original.RectSize;
        var copy = original.Copy();
        copy.AnchorMin = copy.AnchorMax = new(0.5f, 0.5f);
        copy.Size = size;
        copy.SetActive(true);
        overlay.Add(copy);
        copy.WorldPose = (position, 0, scale);
        if (clicked is null)
        {
            copy.BlocksInput = false;
            return copy;
        }
        var button = copy.GetComponent<Button>();
        if (button is null) button = copy.AddComponent(new Button());
        button.ClearClicks();
        button.Interactable = true;
        button.Clicked += clicked;
        return copy;
    }
}

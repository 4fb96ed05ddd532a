using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

using Quillmere.Game.Merge.Screens.Board;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// A bubble on a board item: the item can be dragged but neither merges nor answers a click, and after five minutes
/// the bubble bursts into a coin. The deadline is kept under the item's serial id, so time with the app closed
/// counts too.
/// </summary>
public sealed class BubbleLogic : PropAttachmentLogic
{
    public const int TimeUpConvertToPropId = 20101;
    public const float BubbleBreakMinutes = 5;
    public const string DefaultDateTimeFormet = "yyyy-MM-dd HH:mm:ss";
    public const string BreakTimeSettingPrefix = "BubbleBreakTime_";
    const float BurstDelaySeconds = 0.01f;
    const float ShrinkFactor = 0.9f;

    readonly DateTime m_MinDateTime = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);
    DateTime m_BubbleBreakTime;
    bool m_IsTimeUp;
    float m_PropOriginalScale;
    bool m_IsChangeScale;

    /// <summary>The moment the bubble bursts, on the device's local clock.</summary>
    public DateTime BubbleBreakTime => m_BubbleBreakTime;

    public static string SettingName(int serialId)
        => BreakTimeSettingPrefix + serialId.ToString(CultureInfo.InvariantCulture);

    public override void OnInitialize(PropLogic propLogic)
    {
        m_IsTimeUp = false;
        propLogic.IsSilenced = true;
        var now = Clock.Now;
        if (propLogic.SerialId != 0)
        {
            var name = SettingName(propLogic.SerialId);
            if (!GetDateTime(name, out m_BubbleBreakTime))
            {
                m_BubbleBreakTime = now.AddMinutes(BubbleBreakMinutes);
                SetDateTime(name, m_BubbleBreakTime);
            }
            if (now > m_BubbleBreakTime) m_BubbleBreakTime = now.AddSeconds(1);
        }
        else
        {
            m_BubbleBreakTime = now.AddSeconds(1);
        }
        if (propLogic.Prop is { } view) ShrinkProp(view);
        else propLogic.AddSpawnPropComplete(ShrinkArrivedProp);
    }

    void ShrinkArrivedProp(Prop? view)
    {
        if (view is not null && m_AttachmentId != 0 && view.PropLogic == m_PropLogic) ShrinkProp(view);
    }

    void ShrinkProp(Prop view)
    {
        m_PropOriginalScale = view.BodyScale;
        view.BodyScale = m_PropOriginalScale * ShrinkFactor;
        view.Node.Scale = new Vector2(view.BodyScale);
        m_IsChangeScale = true;
    }

    /// <summary>The stored date-time, when there is one that reads as a date-time other than the empty value.</summary>
    public bool GetDateTime(string settingName, out DateTime value)
    {
        var text = Runtime.Current.Preferences.GetString(settingName, "");
        if (!string.IsNullOrEmpty(text)
            && DateTime.TryParseExact(text, DefaultDateTimeFormet, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeLocal, out var parsed)
            && parsed != m_MinDateTime)
        {
            value = DateTime.SpecifyKind(parsed, DateTimeKind.Local);
            return true;
        }
        value = m_MinDateTime;
        return false;
    }

    public void SetDateTime(string settingName, DateTime value)
    {
        if (value < m_MinDateTime) value = m_MinDateTime;
        Runtime.Current.Preferences.SetString(settingName,
            value.ToString(DefaultDateTimeFormet, CultureInfo.InvariantCulture));
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_IsTimeUp || m_PropLogic is not { } prop) return;
        var now = Clock.Now;
        if (m_Attachment is BubbleAttachment { m_TimeText: { } text }) text.Text = Countdown(m_BubbleBreakTime - now);
        if (now <= m_BubbleBreakTime) return;
        m_IsTimeUp = true;
        if (prop.MovementState != PropMovementState.Static) prop.AddSetStaticAction(Burst);
        else Burst();
    }

    /// <summary>Minutes and seconds left, as "04:59"; a deadline just passed shows "00:00".</summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds);
    }

    /// <summary>
    /// Turns the item into a coin on the square where it rests, a moment later. The board may have closed or the
    /// item been popped, merged or carried off in that moment; then nothing is replaced.
    /// </summary>
    void Burst()
    {
        if (m_PropLogic is not { } prop) return;
        var square = prop.Square;
        var serialId = prop.SerialId;
        GameManager.Task.AddDelayTriggerTask(BurstDelaySeconds, () =>
        {
            var board = MergeManager.Merge;
            if (board is not { IsInitialized: true } || prop.AttachmentLogic != this || prop.SerialId != serialId
                || !board.ContainsProp(prop) || (prop.Square ?? square) is not { } target)
                return;
            board.ReplaceProp(TimeUpConvertToPropId, prop, target, view => view.PropLogic?.ShowPropGenerateEffect());
        });
        GameManager.Sound?.PlayAudio("SFX_Pop_Element_Break");
        if (GameManager.UI.GetUIForm<MergeMainMenu>() is { } menu && menu.m_BubbleOperationBox?.Prop == prop)
            menu.HideBubbleOperationBox();
    }

    public override void OnRelease(PropLogic propLogic, bool isShutdown)
    {
        if (isShutdown) return;
        propLogic.IsSilenced = false;
        if (!m_IsChangeScale || propLogic.Prop is not { } view) return;
        view.BodyScale = 1;
        view.Node.Scale = Vector2.One;
        m_IsChangeScale = false;
    }
}

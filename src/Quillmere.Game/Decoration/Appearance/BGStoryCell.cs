using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Unlock;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Decoration.Appearance;

/// <summary>
/// The background of one chapter of the story, 1000 + the chapter's number. It is free, and can be chosen once
/// that chapter's reward has been taken; until then it stays grey under a padlock and says which chapter opens it.
/// </summary>
public sealed partial class BGStoryCell : Component
{
    public const string LockedTerm = "Common.Complete Chapter {0} of Story to unlock";

    public Picture? Bg_Image;
    /// <summary>Greys the thumbnail of a chapter not yet finished.</summary>
    public UI.Widgets.ColourEffect? Bg_Effect;
    public Node? Lock;
    public Toggle? Toggle;
    public ClipPlayer? Ok_Anim;
    public Node? Norm_F;
    public int storyId;

    bool isUnLock;

    public int BgId => StoryBgId(storyId);

    /// <summary>The background id of a chapter's story background.</summary>
    public static int StoryBgId(int chapter) => 1000 + chapter;

    bool Current => GameManager.PlayerData.BGImageIndex == BgId;

    public void Init(int storyId, bool isUnLock)
    {
        this.storyId = storyId;
        this.isUnLock = isUnLock;
        if (Bg_Image is { } image)
        {
            image.Sprite = BGSmallUtil.GetSprite(BgId);
        }
        Bg_Effect?.Set(isUnLock ? UI.Widgets.ColourEffectMode.None : UI.Widgets.ColourEffectMode.Grayscale, 1);
        Node.Name = BgId.ToString(CultureInfo.InvariantCulture);
        Lock?.SetActive(!isUnLock);
        Node.Scale = Vector2.One;
        Norm_F?.SetActive(true);
        if (Toggle is { } toggle)
        {
            BGImageCell.Bind(toggle, OnPointerDown, OnPointerUp, OnToggleChanged, CanChange);
            toggle.SetSilently(Current);
        }
        Ok_Anim?.Node.SetActive(Current);
        if (Current) Norm_F?.SetActive(false);
    }

    void OnPointerDown() => BGImageCell.Press(Node, isUnLock, Lock);

    void OnPointerUp() => Node.ScaleTo(1f, 0.1f);

    bool CanChange(bool wanted)
    {
        if (Current)
        {
            Toggle?.SetSilently(true);
            return false;
        }
        Norm_F?.SetActive(true);
        if (storyId > GameManager.PlayerData.GetHighestFinishedDecorationAreaID())
        {
            GameManager.UI.ShowWeakHint(LockedTerm, Vector3.Zero, [storyId.ToString(CultureInfo.InvariantCulture)]);
            return false;
        }
        Norm_F?.SetActive(false);
        BGImageCell.PlayTick(Ok_Anim);
        return true;
    }

    void OnToggleChanged(bool isOn)
    {
        if (isOn)
        {
            GameManager.PlayerData.BGImageIndex = BgId;
            Toggle?.SetSilently(true);
        }
        Ok_Anim?.Node.SetActive(isOn);
        Norm_F?.SetActive(!isOn);
    }
}

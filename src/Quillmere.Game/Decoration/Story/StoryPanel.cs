using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Story;

/// <summary>
/// The story of the home as a short dialogue: line by line, a speaker, a portrait and a text that types itself out.
/// A story is recorded as shown as soon as it opens, so one cut short by closing the game does not come back.
/// </summary>
public sealed partial class StoryPanel : CenterForm, ICustomOnEscapeBtnClicked
{
    /// <summary>Characters typed per second; half as many in the East Asian languages.</summary>
    public const float CharactersPerSecond = 20;
    public const float EastAsianCharactersPerSecond = 10;
    /// <summary>Seconds from opening to the first line.</summary>
    public const float FirstLineDelay = 0.7f;

    public DelayButton? Skip_Btn;
    public DelayButton? Next_Btn;
    public LocalizedText? Name_Text;
    public LocalizedText? Content_Text;
    public Picture? Avator_Image;
    public Node? triangleMarkOnNextBtn;
    public Node[] Anim_CanvasGroups = [];

    public int chapterID;
    public int buildSchedule;
    public int storyIndex = 1;
    AssetHandle textureAssetHandle;
    public Dictionary<int, HelpData> curStoryDict = [];
    public Sequence? sequence;
    bool entryPlayed;

    // The panel is on its way off: a second skip or last next, delivered after the first, must not take it off again.
    bool isFinishing;

    /// <summary>The open data: the chapter and its build step.</summary>
    public sealed record Request(int ChapterID, int BuildSchedule);

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (userData is Request request)
        {
            chapterID = request.ChapterID;
            buildSchedule = request.BuildSchedule;
        }
        curStoryDict = GameManager.DataTable.GetDataTable<DTHelp>()?.Data?.GetDictByBuildSchedule(chapterID, buildSchedule)
            ?? [];
        GameManager.PlayerData.RecordShowStoryData(chapterID, buildSchedule);
        SetBtn();
        GameManager.Task.AddDelayTriggerTask(FirstLineDelay, () =>
        {
            try
            {
                if (!IsDestroyed) SetText();
            }
            catch (Exception)
            {
                // A first line that cannot be shown leaves the box empty; the next button still goes on.
            }
        });
        SetAvatorImage();
        SetTextDirection();
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        // Opening reveals the panel and then shows it: the home zooms in and the groups come in once.
        if (!entryPlayed) PlayEntryAnim();
        entryPlayed = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        entryPlayed = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public void OnEscapeBtnClicked()
    {
        if (Skip_Btn is { } skip && skip.Node.ActiveInHierarchy && skip.Enabled && skip.Interactable) skip.Click();
    }

    public override void OnRelease()
    {
        chapterID = 0;
        buildSchedule = 0;
        curStoryDict = [];
        sequence?.Kill();
        sequence = null;
        storyIndex = 1;
        base.OnRelease();
    }

    protected override void OnDestroyed()
    {
        if (textureAssetHandle.IsValid()) FrameworkState.Existing?.Resource?.Release(textureAssetHandle);
        textureAssetHandle = default;
        if (Avator_Image is not null) Avator_Image.Sprite = null;
    }

    /// <summary>No ad comes up over the story while it is on screen.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Data.Ads.AdsManager.DoNotPopAd = true;
    }

    protected override void OnDisabled()
    {
        Data.Ads.AdsManager.DoNotPopAd = false;
        base.OnDisabled();
    }

    HelpData? CurrentLine => curStoryDict.GetValueOrDefault(storyIndex);

    /// <summary>Arabic reads from the right: the text aligns right and the arrow moves to the left.</summary>
    void SetTextDirection()
    {
        var arabic = GameManager.Localization.Language == Language.Arabic;
        if (Content_Text?.Target is { } label) label.Align = arabic ? TextAlign.Right : TextAlign.Left;
        if (triangleMarkOnNextBtn is { } mark)
        {
            var world = mark.WorldPosition;
            var x = Math.Abs(world.X);
            mark.WorldPosition = new(arabic ? -x : x, world.Y);
        }
    }

    void Fire(CommonEventType type) => GameManager.Event.Fire(this, CommonEventArgs.Create(type));

    void PlayEntryAnim()
    {
        var groups = Anim_CanvasGroups;
        if (groups.Length < 5) return;
        groups[0].Position = new(0, 600);
        groups[1].Position = new(0, -600);
        groups[2].Alpha = 0;
        groups[3].Position = new(-788, 624);
        groups[4].Scale = Vector2.Zero;
        groups[4].Alpha = 0;
        Fire(CommonEventType.DecorationScaleUp);
        sequence?.Kill();
        var entry = Tweens.Sequence(this);
        entry.SetEase(Ease.InOutSine);
        entry.Append(groups[0].MoveTo(Vector2.Zero, 0.5f));
        entry.Join(groups[1].MoveTo(Vector2.Zero, 0.5f));
        entry.Append(groups[2].FadeTo(1, 0.2f));
        entry.Append(groups[3].MoveTo(new(-328, 624), 0.4f));
        entry.Join(groups[4].ScaleTo(1, 0.6f).SetDelay(0.1f).SetEase(Ease.OutSine));
        entry.Join(groups[4].FadeTo(1, 0.2f).SetEase(Ease.OutSine));
        entry.OnKill(() => { if (sequence == entry) sequence = null; });
        entry.OnComplete(() => { if (sequence == entry) sequence = null; });
        sequence = entry;
    }

    public void SetBtn()
    {
        isFinishing = false;
        if (Skip_Btn is { } skip)
        {
            skip.Interactable = true;
            EngineUtility.SetBtnEvent(skip, () =>
            {
                Fire(CommonEventType.DecorationScaleDown);
                sequence?.Complete();
                PlayFinishAnim(() => GameManager.UI.HideUIForm(this));
            });
        }
        if (Next_Btn is { } next)
        {
            next.Node.SetActive(true);
            EngineUtility.SetBtnEvent(next, () =>
            {
                if (isFinishing) return;
                if (storyIndex >= curStoryDict.Count)
                {
                    next.Node.SetActive(false);
                    PlayFinishAnim(() => GameManager.UI.HideUIForm(this));
                    return;
                }
                storyIndex++;
                SetText();
                SetAvatorImage();
            });
        }
    }

    /// <summary>Shows the line on screen and types it out.</summary>
    public void SetText()
    {
        if (CurrentLine is not { } line) return;
        if (Name_Text is { } name)
        {
            var named = !string.IsNullOrEmpty(line.Name);
            name.Node.SetActive(named);
            if (named) name.SetTerm("Story." + line.Name);
        }
        if (!string.IsNullOrEmpty(line.SoundEffect)) GameManager.Sound?.PlayAudio(line.SoundEffect);
        if (Content_Text is not { } content) return;
        content.SetTerm("Story." + line.Dialogue);
        if (content.Target is not { } label) return;
        label.VisibleCharacters = 0;
        var perSecond = GameManager.Localization.RecentLanguageIsEastAsianLanguage()
            ? EastAsianCharactersPerSecond
            : CharactersPerSecond;
        // An earlier line's typing is left to run; this one starts later, so its count is the one that stays.
        GameManager.Task.AddDelayTriggerTask(0, () =>
        {
            if (label.IsDestroyed) return;
            var count = label.CharacterCount;
            Tweens.To(() => 0f, value => label.VisibleCharacters = (int)value, count, count / perSecond)
                .SetEase(Ease.Linear).SetTarget(label.Node);
        });
    }

    /// <summary>Shows the line's portrait: kept when it is already up, hidden when the line has none.</summary>
    public void SetAvatorImage()
    {
        if (CurrentLine is not { } line || Avator_Image is not { } image) return;
        if (image.Sprite is { } shown && !string.IsNullOrEmpty(line.Avatar) && shown.Address == line.Avatar)
        {
            image.ColorTo(SKColors.White, 0);
            return;
        }
        image.Color = SKColors.Black;
        if (string.IsNullOrEmpty(line.Avatar))
        {
            image.Color = SKColors.White.WithAlpha(0);
            return;
        }
        if (textureAssetHandle.IsValid()) GameManager.Resource.Release(textureAssetHandle);
        textureAssetHandle = GameManager.Resource.LoadAssetAsync<Sprite>(line.Avatar, asset =>
        {
            if (image.IsDestroyed) return;
            image.Sprite = asset as Sprite;
            image.ColorTo(SKColors.White, 0.4f);
        }, (_, _) =>
        {
            if (!image.IsDestroyed) image.Color = SKColors.White.WithAlpha(0);
        });
    }

    /// <summary>Takes the panel off in reverse and runs <paramref name="finishAction"/> when it is gone.</summary>
    public void PlayFinishAnim(Action? finishAction)
    {
        if (isFinishing) return;
        isFinishing = true;
        if (Skip_Btn is not null) Skip_Btn.Interactable = false;
        Fire(CommonEventType.DecorationScaleDown);
        var groups = Anim_CanvasGroups;
        if (groups.Length < 5)
        {
            finishAction?.Invoke();
            return;
        }
        var exit = Tweens.Sequence(this);
        exit.Append(groups[4].FadeTo(0, 0.2f));
        exit.Join(groups[4].ScaleTo(0, 0.2f));
        exit.Join(groups[3].MoveTo(new(-828, 624), 0.3f).SetDelay(0.1f));
        exit.Append(groups[2].FadeTo(0, 0.15f));
        exit.Append(groups[1].MoveTo(new(0, -600), 0.4f));
        exit.Join(groups[0].MoveTo(new(0, 600), 0.4f).OnComplete(() => finishAction?.Invoke()));
    }
}

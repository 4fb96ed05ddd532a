/*
 * Keeps one decoration area in place under decorationAreaRoot and passes the decoration screens'
 * requests on to it. OnInit picks the first address and starts the load; the arriving area is
 * stored and initialised, and OnAreaReady then marks the view ready and gathers the area's click
 * scripts. A change event runs the same path for the next area, while the former one is released
 * after a delay. Each frame OnUpdate counts the time without a touch and, when it is full, sets
 * off one of the gathered scripts at random. The bubble methods choose between this panel's bubble
 * and the decoration screen's.
 */
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Areas;
using Quillmere.Game.Decoration.Operation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Decoration.Home;

/// <summary>
/// The home behind the map: the area being decorated, kept in step with the decoration model, zoomed while the
/// story is told, and its characters, who talk when tapped, after a restoration and by themselves after a minute
/// without a touch while the map's HUD is on top.
/// </summary>
public sealed partial class MapDecorationBGPanel : UIForm
{
    public const float autoPlayDialogBubbleInterval = 60;
    /// <summary>
    /// At 1.2 the 1080 by 1920 root covers 1296 by 2304, growing to that size over 0.6 seconds.
    /// </summary>
    public const float ZoomScale = 1.2f, ZoomSeconds = 0.6f, ReleaseDelay = 2;

    public Node? decorationAreaRoot { get; set; }
    public DecorationBGDialogBubble? dialogBubble { get; set; }
    public DecorationArea? recentDecorationArea { get; private set; }
    /// <summary>
    /// Working list refilled by each draw in GetARandomIdleDialog; it holds the candidates of the
    /// latest draw, not a lasting collection.
    /// </summary>
    public List<IdleDialogueData> idleDialogTermList { get; } = [];
    /// <summary>
    /// ID of the last line drawn, one value shared by all characters; 0 means that nothing has been
    /// drawn yet.
    /// </summary>
    public int lastIdleDialogueDataID { get; private set; }
    public List<ClickToPlayDialog> ctpdScriptInThisAreaList { get; } = [];
    /// <summary>
    /// False while an area is being made, true once its InitArea calls back or making it fails.
    /// CheckInitComplete returns it.
    /// </summary>
    public bool initAreaFinished { get; private set; }
    public float autoPlayDialogAccumulatedTime { get; private set; }
    /// <summary>
    /// Seconds left until OnUpdate next looks at which forms are open.
    /// </summary>
    float _loopTime = 1;
    public string nowAreaResourceName { get; private set; } = "";
    /// <summary>
    /// Belongs to the instance in recentDecorationArea. Both are replaced together on a change, so
    /// the former area can be released through its own handle.
    /// </summary>
    AssetHandle areaHandle;

    public override bool IsAutoRelease => false;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        // Must come before ShowDecorationArea, which loads whatever address this property holds.
        nowAreaResourceName = GameManager.Download.GetCurCanShowArea();
        GameManager.Event.Subscribe(ChangeDecorationAreaEventArgs.EventId, OnDecorationAreaChange);
        GameManager.Event.Subscribe(CommonEventArgs.EventId, OnChangeSize);
        ShowDecorationArea();
        HideDialogBubble();
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override bool CheckInitComplete() => initAreaFinished;

    /// <summary>Makes the first area, once.</summary>
    public void ShowDecorationArea()
    {
        // Once an area has arrived, further calls do nothing; later areas come through
        // ChangeDecorationArea.
        if (recentDecorationArea is not null || decorationAreaRoot is null) return;
        initAreaFinished = false;
        areaHandle = MakeArea(nowAreaResourceName, decorationAreaRoot, area =>
        {
            // Stored before InitArea because OnAreaReady looks for the click scripts in
            // recentDecorationArea.
            recentDecorationArea = area;
            area.InitArea(OnAreaReady);
        });
    }

    /// <summary>Makes the area template at <paramref name="address"/> under <paramref name="root"/>.</summary>
    AssetHandle MakeArea(string address, Node root, Action<DecorationArea> arrived)
        => GameManager.Resource.InstantiateAsync(address, root, instance =>
        {
            // An instance without a DecorationArea component is handled like a failed load, so the
            // callers' callbacks only ever receive a usable component.
            if (instance.GetComponent<DecorationArea>() is { } area) arrived(area);
            else AreaMissing(address, "it is no area");
        }, (_, message) => AreaMissing(address, message));

    /// <summary>The area is made: a decoration screen opened before it puts its buttons over it now.</summary>
    void OnAreaReady()
    {
        initAreaFinished = true;
        InitClickToPlayDialogScript();
        // The screen is refreshed only if its node is active in the hierarchy and the form is
        // enabled; a hidden one is left alone.
        if (GameManager.UI.GetUIForm<DecorationOperationPanel>() is { Node.ActiveInHierarchy: true, Enabled: true } screen)
            screen.RefreshDisplay();
    }

    /// <summary>An area that cannot be made leaves the one shown, and the view counts as ready so nothing hangs.
    /// </summary>
    void AreaMissing(string address, string message)
    {
        // recentDecorationArea is not touched here. After a failed first load it is still null,
        // which is why the forwarding methods below use null-conditional calls.
        Log.Error("The home area '{0}' cannot be shown: {1}", address, message);
        initAreaFinished = true;
    }

    void OnDecorationAreaChange(object? sender, GameEventArgs e) => ChangeDecorationArea();

    /// <summary>Makes the operating area anew; the area shown stays until it arrives and goes two seconds later.
    /// </summary>
    public void ChangeDecorationArea()
    {
        if (decorationAreaRoot is null) return;
        // Asks the model for the address now, unlike the first area, which uses the one stored in
        // OnInit.
        var address = DecorationModel.Instance.GetNowAreaResourceName();
        initAreaFinished = false;
        // Declared ahead of the call because the callback captures it; the callback reads the
        // variable when the area arrives, not when the lambda is made.
        AssetHandle handle = default;
        handle = MakeArea(address, decorationAreaRoot, area =>
        {
            // Both former values are copied before the fields are overwritten, since the delayed
            // release below needs the old pair and not the new one.
            var former = recentDecorationArea;
            var formerHandle = areaHandle;
            recentDecorationArea = area;
            areaHandle = handle;
            area.InitArea(OnAreaReady);
            if (former is null) return;
            GameManager.Task.AddDelayTriggerTask(ReleaseDelay, () =>
            {
                // Two seconds have passed, and the former area may have been destroyed by other
                // means in that time.
                if (former.IsDestroyed) return;
                // The area cleans up after itself while its node still exists; only then is the
                // instance given back.
                former.OnRelease();
                // A valid handle returns the instance to the resource system; without one the node
                // is destroyed directly.
                if (formerHandle.IsValid()) GameManager.Resource.ReleaseInstance(formerHandle);
                else if (!former.Node.IsDestroyed) former.Node.Destroy();
            });
        });
    }

    void OnChangeSize(object? sender, GameEventArgs e)
    {
        if (e is not CommonEventArgs common || decorationAreaRoot is null) return;
        // Stops a zoom still running, so that a scale down sent halfway through a scale up starts
        // from the present scale and the two do not compete.
        decorationAreaRoot.KillTweens();
        if (common.Type == CommonEventType.DecorationScaleUp) decorationAreaRoot.ScaleTo(ZoomScale, ZoomSeconds);
        else if (common.Type == CommonEventType.DecorationScaleDown) decorationAreaRoot.ScaleTo(1, ZoomSeconds);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // The form check runs about once a second rather than each frame. With another form on top
        // the count is zeroed at every check, so a popup opened at 45 seconds brings it back to 0
        // within about a second.
        _loopTime -= elapseSeconds;
        if (_loopTime <= 0)
        {
            _loopTime = 1;
            if (!MapTopPanelIsOnTop()) autoPlayDialogAccumulatedTime = 0;
        }
        if (CheckClickOrTouch()) autoPlayDialogAccumulatedTime = 0;
        else
        {
            autoPlayDialogAccumulatedTime += elapseSeconds;
            // The count has to pass 60, not just reach it; it then restarts from 0, so the next
            // line needs another full minute.
            if (autoPlayDialogAccumulatedTime > autoPlayDialogBubbleInterval)
            {
                autoPlayDialogAccumulatedTime = 0;
                PlayARandomIdleDialogue();
            }
        }
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        base.OnHide(hideSuccessAction, userData);
        // Undoes ChangeAllDecorationObjectTemplateMaterial, so the area does not keep the changed
        // material when the home is shown again.
        ChangeAllDecorationObjectTemplateToNormalMaterial();
    }

    public override void OnRelease()
    {
        // Mirrors the two subscriptions in OnInit; without it the event system would go on calling
        // a released panel.
        GameManager.Event.Unsubscribe(ChangeDecorationAreaEventArgs.EventId, OnDecorationAreaChange);
        GameManager.Event.Unsubscribe(CommonEventArgs.EventId, OnChangeSize);
        base.OnRelease();
    }

    /// <summary>
    /// Null until an area has arrived, so callers have to allow for it.
    /// </summary>
    public Vector2[]? GetAllUnlockBtnPosition() => recentDecorationArea?.GetAllObjectPosition();

    public void ChangeAllDecorationObjectTemplateMaterial() => recentDecorationArea?.ChangeAllDecorationObjectTemplateMaterial();

    public void ChangeAllDecorationObjectTemplateToNormalMaterial()
        => recentDecorationArea?.ChangeAllDecorationObjectTemplateToNormalMaterial();

    public void FirstTimeDecorate(int positionFlag, bool isQuick) => recentDecorationArea?.FirstTimeDecorate(positionFlag, isQuick);

    public void PlayCharacterAction() => recentDecorationArea?.PlayCharacterAction();

    public void HideDialogBubble() => dialogBubble?.Hide();

    public void InitClickToPlayDialogScript()
    {
        // Cleared before the null check, so scripts of a former area cannot be picked or called
        // after a change.
        ctpdScriptInThisAreaList.Clear();
        if (recentDecorationArea is null) return;
        ctpdScriptInThisAreaList.AddRange(recentDecorationArea.Node.GetComponentsInChildren<ClickToPlayDialog>());
        foreach (var target in ctpdScriptInThisAreaList) target.Init(this);
    }

    public void PlayDialogueForSpecificCharacter(int characterIndex, string term)
    {
        // Every script gets the index and the term; nothing is filtered by character here.
        foreach (var target in ctpdScriptInThisAreaList) target.PlayDialogue(characterIndex, term);
    }

    /// <summary>A line of the character's own, on the decoration screen's bubble while that screen is up.</summary>
    public void PlayDialogBubble(int characterIndex, Node anchor, bool dialogFaceLeft, bool useTriangleEdge,
        bool skipClickSound)
    {
        // No row comes back only when the table is not loaded or has no default line; then there
        // is neither sound nor bubble.
        if (GetARandomIdleDialog(characterIndex) is not { } row) return;
        if (GameManager.UI.GetUIForm<DecorationOperationPanel>() is { Node.ActiveInHierarchy: true, Enabled: true } screen)
        {
            screen.PlayDialogBubble(row, anchor, dialogFaceLeft, useTriangleEdge, skipClickSound);
            return;
        }
        if (!skipClickSound) GameManager.Sound?.PlayAudio("SFX_Click");
        dialogBubble?.ShowTalk(row, anchor, dialogFaceLeft, useTriangleEdge);
    }

    /// <summary>A given line, on the decoration screen's bubble whenever that screen is open.</summary>
    public void PlayDialogBubble(Node anchor, bool dialogFaceLeft, bool useTriangleEdge, bool skipClickSound, string term)
    {
        // Unlike the overload above, this takes the screen even when it is inactive or disabled.
        if (GameManager.UI.GetUIForm<DecorationOperationPanel>() is { } screen)
        {
            screen.PlayDialogBubble(term, anchor, dialogFaceLeft, useTriangleEdge, skipClickSound);
            return;
        }
        if (!skipClickSound) GameManager.Sound?.PlayAudio("SFX_Click");
        dialogBubble?.ShowTalk(term, anchor, dialogFaceLeft, useTriangleEdge);
    }

    /// <summary>One of the character's lines for the area and its progress, never the last one twice in a row when
    /// there is a choice; the table's first line when the character has none.</summary>
    public IdleDialogueData? GetARandomIdleDialog(int characterIndex)
    {
        var model = DecorationModel.Instance;
        var area = model.GetDecorationOperatingAreaID();
        var progress = model.GetTargetAreaFinishedDecorationCount(area);
        var table = GameManager.DataTable.GetDataTable<DTIdleDialogue>()?.Data;
        if (table is null) return null;
        idleDialogTermList.Clear();
        idleDialogTermList.AddRange(table.GetAllAvailableIdleDialogueData(area, progress, characterIndex));
        // With rows 11, 12 and 13 and 12 drawn last, the choice is between 11 and 13. A single
        // candidate is kept even if it repeats, as removing it would leave nothing to say.
        if (lastIdleDialogueDataID > 0 && idleDialogTermList.Count > 1)
            idleDialogTermList.RemoveAll(row => row.ID == lastIdleDialogueDataID);
        // The default line is returned without being recorded, so lastIdleDialogueDataID still
        // names the last line really drawn.
        if (idleDialogTermList.Count == 0) return table.GetDefaultDialogueData();
        var chosen = idleDialogTermList[Runtime.Decor.Next(idleDialogTermList.Count)];
        lastIdleDialogueDataID = chosen.ID;
        return chosen;
    }

    public void PlayARandomIdleDialogue()
    {
        // An area without click scripts has no index to draw.
        if (ctpdScriptInThisAreaList.Count == 0) return;
        ctpdScriptInThisAreaList[Runtime.Decor.Next(ctpdScriptInThisAreaList.Count)].OnButtonClicked(true);
    }

    /// <summary>Nothing but the map's HUD is open over the home.</summary>
    public static bool MapTopPanelIsOnTop()
    {
        // An empty or absent centre group counts as the HUD being on top; so does an absent popup
        // group below.
        var top = GameManager.UI.GetUIGroup(UIFormType.CenterUI)?.CurrentUIForm;
        if (top is not null && top is not MapTopPanelManager) return false;
        return (GameManager.UI.GetUIGroup(UIFormType.PopupUI)?.UIFormCount ?? 0) == 0;
    }

    public static bool CheckClickOrTouch()
    {
        var input = Runtime.Current.Input;
        // A held pointer counts as well, so a long press or drag keeps the idle count at zero.
        return input.PointerDown || input.PointerHeld || input.SecondaryDown;
    }
}

/*
 * Sets up the positions of one area and runs the follow-up of a restoration. InitArea gives each
 * DecorationObject its ids and saved state, and a shared countdown calls the caller back once the
 * last of them reports that it is shown. FirstTimeDecorate hands a position its follow-up and
 * starts its swap; the position later calls back into AfterUnlock, which drives the decoration
 * screen, the characters, the line and the sound. Call InitArea before the other methods, since a
 * position has no looks until then.
 */
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Decoration.Home;
using Quillmere.Game.Decoration.Operation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Decoration.Areas;

/// <summary>
/// One area of the home as the map shows it: its positions in table order, each in its saved state, and what
/// follows when the player restores one (the shine to the progress bar, the characters acting, a line, a sound).
/// </summary>
public sealed class DecorationArea : Component
{
    public int areaId { get; set; }
    public List<DecorationObject?> decorationObjects { get; } = [];
    public string[] audioForCharacterActiveAnim { get; set; } = [];
    public string lastAudioName { get; private set; } = "";
    public List<string> randomNameList { get; } = [];
    public int totalWaitingInitObjectCount { get; private set; }
    /// <summary>
    /// Pending only while an initialisation runs; it is cleared just before it is called.
    /// </summary>
    Action? onAllObjectInitCallback;

    public void InitArea(Action? onFinished) => InitializeObjects(onFinished);

    public void InitializeObjects(Action? onFinished)
    {
        onAllObjectInitCallback = onFinished;
        // The full count is set before the loop, so a position that finishes at once cannot end
        // the countdown early. With three positions and the second one null, it goes 3, 2, 1, 0
        // and the callback runs at 0.
        totalWaitingInitObjectCount = decorationObjects.Count;
        // With no positions nothing would ever count down, so one call is made by hand: the
        // counter goes to -1 and the callback still runs.
        if (totalWaitingInitObjectCount == 0) { OnSingleDecorationObjectInit(); return; }
        var model = DecorationModel.Instance;
        for (var i = 0; i < decorationObjects.Count; i++)
        {
            if (decorationObjects[i] is not { } position) { OnSingleDecorationObjectInit(); continue; }
            // Both ids must be set before OnInit, which builds the look's asset name from them.
            // The id counts from 1, while the model takes the index from 0.
            position.areaID = areaId;
            position.positionID = i + 1;
            position.OnInit(model.GetTargetDecorationType(areaId, i), OnSingleDecorationObjectInit);
        }
    }

    public void OnSingleDecorationObjectInit()
    {
        totalWaitingInitObjectCount--;
        if (totalWaitingInitObjectCount > 0) return;
        // The field is emptied before the call, so the callback may start a new initialisation
        // without losing its own callback, and a surplus report finds nothing to call.
        var done = onAllObjectInitCallback;
        onAllObjectInitCallback = null;
        done?.Invoke();
    }

    public void OnReset() { }

    public void OnRelease()
    {
        foreach (var position in decorationObjects) position?.OnRelease();
    }

    /// <summary>Where each position's unlock button stands, in position order.</summary>
    public Vector2[] GetAllObjectPosition()
        => [.. decorationObjects.Select(p => p?.unlockBtnPos?.WorldPosition ?? p?.Node.WorldPosition ?? Vector2.Zero)];

    /// <summary>The red shine on every position the player can restore now, the normal look on the others.</summary>
    public void ChangeAllDecorationObjectTemplateMaterial()
    {
        var model = DecorationModel.Instance;
        for (var i = 0; i < decorationObjects.Count; i++)
        {
            if (decorationObjects[i] is not { } position) continue;
            // A position without an item in the model gets the normal look, like one that cannot
            // be restored yet.
            if (model.GetTargetDecorationItem(areaId, i) is { } item && model.GetTargetDecorationItemIsUnlocked(item))
                position.SetDecorationObjectTemplateToRedShineMaterial();
            else position.SetDecorationObjectTemplateToNormalMaterial();
        }
    }

    public void ChangeAllDecorationObjectTemplateToNormalMaterial()
    {
        foreach (var position in decorationObjects) position?.SetDecorationObjectTemplateToNormalMaterial();
    }

    /// <summary>
    /// Restores position <paramref name="positionFlag"/> (from 0), which the model already records as decorated:
    /// the swap, then the shine to the progress bar, the characters and the item's line and sound.
    /// </summary>
    public void FirstTimeDecorate(int positionFlag, bool isQuick)
    {
        if (positionFlag < 0 || positionFlag >= decorationObjects.Count || decorationObjects[positionFlag] is not { } position)
            return;
        // Set before the swap starts, because the position takes the follow-up from this property
        // and clears it once used.
        position.afterAnimPlay = () => AfterUnlock(position, positionFlag);
        position.ShowUpgradeAnim(1, true, false, 1);
        // Fired straight away, without waiting for the swap to load or play.
        FrameworkState.Current.Event?.Fire(this, StarNumRefreshEventArgs.Create());
    }

    void AfterUnlock(DecorationObject position, int positionFlag)
    {
        // Without an open decoration screen only the shine is left out; the characters, the line
        // and the sound still follow.
        if (GameManager.UI.GetUIForm<DecorationOperationPanel>() is { } screen)
        {
            var from = position.unlockBtnPos?.WorldPosition ?? position.Node.WorldPosition;
            screen.PlayShinningFlyAnim(from, () =>
            {
                // The display is refreshed when the shine's callback comes, and the screen's
                // animation reason is lifted 0.1 seconds after that.
                screen.RefreshDisplay();
                GameManager.Task.AddDelayTriggerTask(0.1f,
                    () => screen.UnregisterInAnimReason(InAnimReason.StarFlyTillShinningFly));
            });
        }
        var home = GameManager.UI.GetUIForm<MapDecorationBGPanel>();
        home?.InitClickToPlayDialogScript();
        home?.PlayCharacterAction();
        if (DecorationModel.Instance.GetTargetDecorationItem(areaId, positionFlag) is not { } item) return;
        home?.PlayDialogueForSpecificCharacter(item.PlayDialogueCharacterIndex, item.PlayDialogueTerm);
        if (!string.IsNullOrEmpty(item.PlayAudio))
        {
            PlayAudioAndRecordName(item.PlayAudio);
            return;
        }
        // No sound of its own: one is drawn at random, leaving out the last one played. The empty
        // name stands for silence and joins only once something has played. With sounds A, B, C
        // and A last, the draw is between silence, B and C.
        randomNameList.Clear();
        if (!string.IsNullOrEmpty(lastAudioName)) randomNameList.Add("");
        foreach (var name in audioForCharacterActiveAnim)
            if (name != lastAudioName) randomNameList.Add(name);
        if (randomNameList.Count > 0)
            PlayAudioAndRecordName(randomNameList[Runtime.Decor.Next(randomNameList.Count)]);
    }

    public void PlayCharacterAction()
    {
        foreach (var position in decorationObjects) position?.PlaySkeletonCharacterActiveAnim();
    }

    /// <summary>
    /// An empty name plays nothing and leaves lastAudioName alone, so after a silent draw the same
    /// sound is still left out of the next one.
    /// </summary>
    public bool PlayAudioAndRecordName(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        GameManager.Sound?.PlayAudio(name);
        lastAudioName = name;
        return true;
    }
}
